using System.Collections.Concurrent;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// The window's sprite textures. Sprites are baked on worker threads (in parallel), packed onto a few
/// atlas pages per job so that a scene draws with few texture changes, and uploaded on the drawing
/// thread by <see cref="Pump"/>. A sprite drawn before it was prepared is baked on the spot.
/// Each sprite's <see cref="Sprite.BackendHandle"/> holds its <see cref="SpriteArt"/>.
/// </summary>
public sealed class ArtLibrary
{
    public const int PageSide = 2048;

    private readonly ArtBaker _baker;
    private readonly ITextureSink _sink;
    private readonly ConcurrentQueue<ArtJob> _baked = new();
    private readonly HashSet<Sprite> _known = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<uint, int> _textureUsers = new();
    private readonly object _gate = new();
    private SpriteArt? _placeholder;

    private readonly Log _log;

    public ArtLibrary(ArtBaker baker, ITextureSink sink, float scale, Log log)
    {
        _baker = baker;
        _log = log;
        _sink = sink;
        Scale = scale;
    }

    /// <summary>The window scale the art is baked at.</summary>
    public float Scale { get; private set; }

    public int TextureCount => _textureUsers.Count;

    public ArtBaker Baker => _baker;

    /// <summary>Starts readying the sprites that have no art yet (all of them with <paramref name="again"/>).</summary>
    public ArtJob Prepare(IEnumerable<Sprite> sprites, bool again = false)
    {
        var todo = new List<Sprite>();
        lock (_gate)
            foreach (var s in sprites)
                if (again || (s.BackendHandle is null && _known.Add(s))) todo.Add(s);
        var job = new ArtJob(todo);
        var scale = Scale;
        job.Work = Task.Run(() => Bake(job, scale));
        return job;
    }

    /// <summary>Bakes everything named, waiting for it; used before the first frame.</summary>
    public void PrepareNow(IEnumerable<Sprite> sprites)
    {
        var job = Prepare(sprites);
        job.Work!.Wait();
        Pump();
    }

    /// <summary>Uploads what the workers have finished. Drawing thread only.</summary>
    public void Pump()
    {
        while (_baked.TryDequeue(out var job))
        {
            foreach (var page in job.Pages!)
            {
                var id = _sink.Upload(page.Image);
                _textureUsers[id] = 0;
                var w = (float)page.Image.Width;
                var h = (float)page.Image.Height;
                foreach (var (sprite, slot) in page.Members)
                    Assign(sprite, new SpriteArt(id, slot.X / w, slot.Y / h, (slot.X + slot.Width) / w, (slot.Y + slot.Height) / h));
            }
            job.Pages = null;
            job.IsUploaded = true;
            // Sprites whose art could not be made show the placeholder (their one log line is written).
            foreach (var s in job.Sprites) if (s.BackendHandle is null && !job.Failed) Assign(s, Placeholder());
        }
    }

    /// <summary>The sprite's art, baked now if nobody has asked for it yet. Drawing thread only.</summary>
    public SpriteArt Resolve(Sprite sprite)
    {
        if (sprite.BackendHandle is SpriteArt art) return art;
        if (sprite.IsPlaceholder) return Placeholder();
        lock (_gate) _known.Add(sprite);
        var baked = _baker.Bake(sprite, Scale);
        if (baked.Image is null) { Assign(sprite, Placeholder()); return Placeholder(); }
        var id = _sink.Upload(baked.Image);
        _textureUsers[id] = 0;
        var own = new SpriteArt(id, 0, 0, 1, 1);
        Assign(sprite, own);
        return own;
    }

    /// <summary>Bakes every known sprite again at a new scale; the old textures are dropped as the new ones arrive.</summary>
    public ArtJob? Rescale(float scale)
    {
        if (MathF.Abs(scale - Scale) < 0.001f) return null;
        Scale = scale;
        Sprite[] all;
        lock (_gate) all = [.. _known];
        return Prepare(all, again: true);
    }

    public SpriteArt Placeholder()
    {
        if (_placeholder is not null) return _placeholder;
        var id = _sink.Upload(PlaceholderArt.Create());
        _textureUsers[id] = 1; // kept for the whole run
        return _placeholder = new SpriteArt(id, 0, 0, 1, 1, placeholder: true);
    }

    private void Bake(ArtJob job, float scale)
    {
        try
        {
            var results = new BakedSprite[job.Sprites.Count];
            Parallel.For(0, results.Length, i =>
            {
                results[i] = _baker.Bake(job.Sprites[i], scale);
                job.CountBaked();
            });
            job.Pages = PackPages(results);
        }
        catch (Exception ex)
        {
            // A job must always end, or a scene waiting for it would never open; its sprites bake on first draw.
            _log.Exception("art: preparing " + job.Total + " sprites", ex);
            lock (_gate) foreach (var s in job.Sprites) _known.Remove(s);
            job.Pages = [];
            job.Failed = true;
        }
        _baked.Enqueue(job);
    }

    private static PackedPage[] PackPages(BakedSprite[] baked)
    {
        var real = new List<BakedSprite>(baked.Length);
        foreach (var b in baked) if (b.Image is not null) real.Add(b);
        var sizes = new (int, int)[real.Count];
        for (var i = 0; i < real.Count; i++) sizes[i] = (real[i].Image!.Width, real[i].Image!.Height);
        var (slots, pageSizes) = new AtlasPacker(PageSide).Pack(sizes);

        var pages = new PackedPage[pageSizes.Count];
        for (var p = 0; p < pages.Length; p++)
        {
            var (w, h) = pageSizes[p];
            pages[p] = new PackedPage { Image = new RasterImage(w, h, new byte[w * h * 4]), Members = new() };
        }
        for (var i = 0; i < real.Count; i++)
        {
            var slot = slots[i];
            var page = pages[slot.Page];
            Blit(real[i].Image!, page.Image, slot.X, slot.Y);
            page.Members.Add((real[i].Sprite, slot));
        }
        // Sprites without usable art show the placeholder: the drawing thread assigns it on first draw.
        return pages;
    }

    private static void Blit(RasterImage from, RasterImage to, int x, int y)
    {
        var row = from.Width * 4;
        for (var r = 0; r < from.Height; r++)
            Buffer.BlockCopy(from.Pixels, r * row, to.Pixels, ((y + r) * to.Width + x) * 4, row);
    }

    private void Assign(Sprite sprite, SpriteArt art)
    {
        if (sprite.BackendHandle is SpriteArt old && !old.IsPlaceholder && _textureUsers.TryGetValue(old.TextureId, out var users))
        {
            if (users <= 1) { _textureUsers.Remove(old.TextureId); _sink.Unload(old.TextureId); }
            else _textureUsers[old.TextureId] = users - 1;
        }
        sprite.BackendHandle = art;
        if (!art.IsPlaceholder) _textureUsers[art.TextureId] = _textureUsers.GetValueOrDefault(art.TextureId) + 1;
    }
}
