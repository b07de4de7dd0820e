namespace PipKitchen.Game.Platform;

/// <summary>
/// Plays a list of frames with their delays: which frame shows now. Engine-independent; the panel that
/// shows it turns the frame into a texture.
/// </summary>
public sealed class GifFramePlayer
{
    private IReadOnlyList<GifFrame> _frames = Array.Empty<GifFrame>();
    private float _intoFrame;

    public IReadOnlyList<GifFrame> Frames => _frames;
    public int FrameIndex { get; private set; }
    public bool IsPlaying { get; private set; }
    public GifFrame? Current => _frames.Count == 0 ? null : _frames[FrameIndex];

    public void SetFrames(IReadOnlyList<GifFrame> frames)
    {
        _frames = frames ?? Array.Empty<GifFrame>();
        FrameIndex = 0;
        _intoFrame = 0f;
    }

    public void Clear() { SetFrames(Array.Empty<GifFrame>()); IsPlaying = false; }
    public void Play() => IsPlaying = _frames.Count > 0;
    public void Pause() => IsPlaying = false;

    /// <summary>Advance by seconds; loops for ever. A frame with no delay still shows for one step.</summary>
    public void Step(float deltaSeconds)
    {
        if (!IsPlaying || _frames.Count == 0 || !float.IsFinite(deltaSeconds) || deltaSeconds <= 0) return;
        _intoFrame += deltaSeconds;
        // Bounded so a huge step cannot spin through thousands of frames.
        for (var guard = 0; guard < _frames.Count && _intoFrame >= Math.Max(_frames[FrameIndex].DelaySeconds, 0.01f); guard++)
        {
            _intoFrame -= Math.Max(_frames[FrameIndex].DelaySeconds, 0.01f);
            FrameIndex = (FrameIndex + 1) % _frames.Count;
        }
        if (_intoFrame > 1f) _intoFrame = 0f;
    }
}
