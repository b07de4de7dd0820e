using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;
using PipKitchen.Game.Platform;

namespace PipKitchen.Game.Promo;

/// <summary>
/// Plays animation frames in a raw image and loads GIF files: the file is decoded off the main thread
/// by the platform's decoder (which checks the limits first), its frames become textures, and the caller
/// hears the outcome either way, so a loader never waits on a file that could not be read.
/// </summary>
public sealed class GifPlayer : Behaviour
{
    public RawImage? target;
    public GifPlayerState nowState = GifPlayerState.None;
    public int loopCount;
    public int width;
    public int height;

    /// <summary>A decode that takes longer than this counts as failed, so the loader moves on.</summary>
    public static readonly TimeSpan DecodeLimit = TimeSpan.FromSeconds(10);

    private readonly GifFramePlayer _timing = new();
    private int[] _textureIds = Array.Empty<int>();

    public IReadOnlyList<GifFrame> Frames => _timing.Frames;
    public int FrameIndex => _timing.FrameIndex;

    public void Clear()
    {
        _timing.Clear();
        _textureIds = Array.Empty<int>();
        nowState = GifPlayerState.None;
        if (target is not null) target.TextureId = 0;
    }

    public void SetFrames(IReadOnlyList<GifTextureFrame> frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        var timing = new GifFrame[frames.Count];
        _textureIds = new int[frames.Count];
        for (var i = 0; i < frames.Count; i++) { timing[i] = frames[i].Frame; _textureIds[i] = frames[i].TextureId; }
        _timing.SetFrames(timing);
        ShowCurrent();
    }

    public void SetReady() => nowState = GifPlayerState.Ready;

    public void Play()
    {
        if (nowState != GifPlayerState.Ready && nowState != GifPlayerState.Playing) return;
        _timing.Play();
        nowState = _timing.IsPlaying ? GifPlayerState.Playing : GifPlayerState.Ready;
    }

    protected override void Update()
    {
        if (nowState != GifPlayerState.Playing) return;
        _timing.Step(Engine.Time.DeltaTime);
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        if (target is not null && _textureIds.Length > 0) target.TextureId = _textureIds[_timing.FrameIndex];
    }

    /// <summary>
    /// Loads a GIF file from the data directory. <paramref name="done"/> gets the decoded animation, or
    /// null when the path is empty, the player is busy, or the file is missing, unreadable or refused.
    /// </summary>
    public IEnumerator SetGifFromFile(string path, string bundleId, bool autoPlay, Action<GifImagesList?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (string.IsNullOrEmpty(path)) { Engine.Log.Info("URL is nothing."); done(null); yield break; }
        if (nowState == GifPlayerState.Loading) { Engine.Log.Info("Already loading."); done(null); yield break; }
        Engine.Log.Info("Before If Loading");
        nowState = GifPlayerState.Loading;
        var read = Engine.Files.Read(path, ImageLimits.Default.MaxFileBytes);
        var bytes = read.Bytes;
        var decoder = GameServices.Of(Engine)?.Platform?.Images;
        if (bytes is null || decoder is null)
        {
            Engine.Log.Info("File load error.\n" + path + (read.Outcome == FileReadOutcome.Refused ? ": it " + read.Reason : ""));
            nowState = GifPlayerState.None;
            done(null);
            yield break;
        }
        Engine.Log.Info("File FOund");
        // The decoded size is known from the header, so the budget is asked before any pixel is made.
        if (!ImageHeader.TryRead(bytes, ImageLimits.Default, out var header, out var headerError) || header!.Format != ImageFormat.Gif)
        {
            Engine.Log.Info("Gif texture get error. " + path + ": " + (header is null ? headerError : "not a GIF"));
            nowState = GifPlayerState.None;
            done(null);
            yield break;
        }
        // Until its frames are textures an animation is in memory twice (decoded pixels and uploaded copies).
        var budget = PromoTextureStore.BudgetOf(Engine);
        var inFlight = 2 * header.DecodedBytes;
        if (!budget.TryReserve(inFlight, "the animation " + path, Engine.Log))
        {
            nowState = GifPlayerState.None;
            done(null);
            yield break;
        }
        var decoding = Engine.Io.Run(IoKind.Decode, () =>
        {
            var ok = decoder.TryDecodeGif(bytes, out var animation, out var error);
            return (Animation: ok ? animation : null, Error: error);
        }, DecodeLimit);
        yield return decoding.UntilDone;
        Engine.Log.Info("In Courtine");
        var decoded = decoding.Succeeded ? decoding.Value.Animation : null;
        var why = decoding.Succeeded ? decoding.Value.Error : decoding.Error ?? "decoding stopped";
        if (decoded is null || decoded.Frames.Count == 0)
        {
            budget.Release(inFlight);
            Engine.Log.Info("Gif texture get error. " + path + ": " + why);
            nowState = GifPlayerState.None;
            done(null);
            yield break;
        }
        var list = Upload(decoded, bundleId);
        list.decodedBytes = header.DecodedBytes;
        budget.Release(inFlight - header.DecodedBytes); // the pixels are gone; the textures stay
        loopCount = decoded.LoopCount;
        width = decoded.Width;
        height = decoded.Height;
        Engine.Log.Info("List Count " + list.m_gifTextureList.Count + " list 2 " + decoded.Frames.Count);
        SetFrames(list.m_gifTextureList);
        nowState = GifPlayerState.Ready;
        if (autoPlay) Play();
        done(list);
        Engine.Log.Info("End Courtine");
    }

    private GifImagesList Upload(GifAnimation animation, string bundleId)
    {
        var textures = PromoTextureStore.Of(Engine);
        var list = new GifImagesList { bundleId = bundleId };
        // The decoder hands over its own array: each frame's pixels go as soon as they are a texture, so a
        // big animation is not held twice (pixels and textures) while it is uploaded.
        var owned = animation.Frames as GifFrame[];
        for (var i = 0; i < animation.Frames.Count; i++)
        {
            var frame = animation.Frames[i];
            var timing = frame with { Image = frame.Image with { Rgba = [] } };
            list.m_gifTextureList.Add(new GifTextureFrame(textures.Add(frame.Image.Width, frame.Image.Height, frame.Image.Rgba), timing));
            if (owned is not null) owned[i] = timing;
        }
        return list;
    }

    // The panel going takes its frames with it; the textures belong to the run's list that made them.
    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }
}
