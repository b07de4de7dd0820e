using System.Collections.Concurrent;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// The window's sprite textures. A job packs its sprites onto a few atlas pages (so a scene draws with few
/// texture changes), bakes them straight into those pages on a bounded number of worker threads, and the
/// drawing thread uploads the pages in <see cref="Pump"/>, as many a frame as its budget allows. A sprite
/// drawn before it was prepared is baked on the spot. Textures nobody needs any more go in
/// <see cref="Release"/>; each sprite's <see cref="Sprite.BackendHandle"/> holds its <see cref="SpriteArt"/>.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>
    /// A page of at most 4 MB uploads in a few milliseconds even under software GL, so a frame's upload
    /// budget is never broken by much; a scene still draws from only a few textures.
    /// </summary>
    public const int PageSide = 1024;

    /// <summary>
    /// Bakes at once. Each rasterising thread keeps its own native heap and Skia scratch alive, so more
    /// threads buy little speed for a lot of memory.
    /// </summary>
    public static readonly int BakeThreads = Math.Clamp(Environment.ProcessorCount / 2, 1, 3);

    private static readonly ParallelOptions Bounded = new() { MaxDegreeOfParallelism = BakeThreads };

    private readonly ArtBaker _baker;
    private readonly ITextureSink _sink;
    private readonly ConcurrentQueue<ArtJob> _baked = new();
    private readonly HashSet<Sprite> _known = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Sprite> _resident = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<uint, (int Users, long Bytes, long LiveBytes)> _textures = new();
    private readonly List<Sprite> _scratch = new();
    private readonly object _gate = new();
    private readonly Log _log;
    private ArtJob? _uploading;
    private SpriteArt? _placeholder;

    public ArtLibrary(ArtBaker baker, ITextureSink sink, float scale, Log log)
    {
        _baker = baker;
        _log = log;
        _sink = sink;
        Scale = scale;
    }

    /// <summary>The window scale the art is baked at.</summary>
    public float Scale { get; private set; }

    public int TextureCount => _textures.Count;

    /// <summary>Bytes of sprite textures on the GPU (what software GL keeps in the process).</summary>
    public long TextureBytes { get; private set; }

    /// <summary>Sprites that have their own texture or a place on a page.</summary>
    public IReadOnlyCollection<Sprite> Resident => _resident;

    public ArtBaker Baker => _baker;

    /// <summary>True while a job is baking or waiting to be uploaded.</summary>
    public bool IsBusy { get { lock (_gate) return _pendingJobs > 0; } }

    private int _pendingJobs;

    /// <summary>Starts readying the sprites that have no art yet (all of them with <paramref name="again"/>).</summary>
    public ArtJob Prepare(IEnumerable<Sprite> sprites, bool again = false)
    {
        var todo = new List<Sprite>();
        lock (_gate)
        {
            foreach (var s in sprites)
                if (!s.IsPlaceholder && (again || (s.BackendHandle is null && _known.Add(s)))) todo.Add(s);
            _pendingJobs++;
        }
        var job = new ArtJob(todo, Scale);
        job.Work = Task.Run(() => Bake(job));
        return job;
    }

    /// <summary>
    /// Bakes everything named and uploads it, each page as soon as it is baked, waiting for both, and for any
    /// other job still on its way (a sprite it holds would otherwise be baked twice); for a frame that is
    /// loading anyway.
    /// </summary>
    public void PrepareNow(IEnumerable<Sprite> sprites)
    {
        _ = Prepare(sprites);
        var spin = new SpinWait();
        while (IsBusy)
        {
            if (Pump() == 0) spin.SpinOnce();
        }
    }

    /// <summary>
    /// Uploads what the workers have finished, whole pages, until <paramref name="budgetBytes"/> is spent (at
    /// least one page a call, so a large page still goes). Returns the bytes uploaded. Drawing thread only.
    /// </summary>
    public long Pump(long budgetBytes = long.MaxValue)
    {
        long spent = 0;
        while (true)
        {
            if (_uploading is null && !_baked.TryDequeue(out _uploading)) return spent;
            var job = _uploading!;
            var pages = job.Pages!;
            while (true)
            {
                // Read before the count of baked pages: once ended, that count is final.
                var ended = job.BakeEnded;
                if (job.PagesUploaded >= job.PagesBaked)
                {
                    if (!ended) return spent; // the next page is still baking
                    break;
                }
                var page = pages[job.PagesUploaded];
                var bytes = (long)page.Image!.ByteCount;
                if (spent > 0 && spent + bytes > budgetBytes) return spent;
                UploadPage(page, job.Scale);
                job.PagesUploaded++;
                spent += bytes;
            }
            Finish(job);
            _uploading = null;
        }
    }

    /// <summary>
    /// Uploads finished pages, in the order their jobs were baked, until <paramref name="job"/> is up, waiting
    /// for its bake if need be. Drawing thread only.
    /// </summary>
    public void PumpUntilUploaded(ArtJob job)
    {
        var spin = new SpinWait();
        while (!job.IsUploaded)
        {
            if (Pump(1) == 0) spin.SpinOnce();
        }
    }

    /// <summary>Raised for a sprite that had to be made while drawing because nobody had readied it.</summary>
    public event Action<Sprite>? MadeOnTheSpot;

    /// <summary>Makes the art of sprites about to be drawn that nobody readied, together; see <see cref="PrepareNow"/>.</summary>
    public void PrepareMissing(List<Sprite> sprites)
    {
        PrepareNow(sprites);
        foreach (var s in sprites) MadeOnTheSpot?.Invoke(s);
    }

    /// <summary>The sprite's art, baked now if nobody has asked for it yet. Drawing thread only.</summary>
    public SpriteArt Resolve(Sprite sprite)
    {
        if (sprite.BackendHandle is SpriteArt art) return art;
        if (sprite.IsPlaceholder) return Placeholder();
        lock (_gate) _known.Add(sprite);
        MadeOnTheSpot?.Invoke(sprite);
        var (w, h) = ArtBaker.SizeOf(sprite, Scale);

        using var image = RasterImage.Native(w, h);
        if (!_baker.BakeInto(sprite, Scale, image, 0, 0)) { Assign(sprite, Placeholder()); return Placeholder(); }
        var id = Upload(image);
        var own = new SpriteArt(id, 0, 0, 1, 1, scale: Scale);
        Assign(sprite, own);
        return own;

    }

    /// <summary>
    /// Takes a new window scale. Nothing is baked here: the sprites on the GPU keep drawing (scaled) until
    /// they are baked again a batch at a time (see <see cref="StaleResident"/>). False when the scale is unchanged.
    /// </summary>
    public bool Rescale(float scale)
    {
        if (MathF.Abs(scale - Scale) < 0.001f) return false;
        Scale = scale;
        return true;
    }

    /// <summary>Sprites on the GPU whose art was baked at another scale than the current one.</summary>
    public List<Sprite> StaleResident()
    {
        var stale = new List<Sprite>();
        foreach (var s in _resident)
            if (s.BackendHandle is SpriteArt a && MathF.Abs(a.Scale - Scale) >= 0.001f) stale.Add(s);
        return stale;
    }

    /// <summary>
    /// Gives back the textures of every sprite not in <paramref name="keep"/>; a page goes once none of its
    /// sprites is left on it. Such a sprite is baked again (from the disk cache) when it is next needed.
    /// Returns how many sprites lost their art. Drawing thread only.
    /// </summary>
    public int Release(IReadOnlySet<Sprite> keep)
    {
        _scratch.Clear();
        foreach (var s in _resident) if (!keep.Contains(s)) _scratch.Add(s);
        foreach (var s in _scratch)
        {
            Unassign(s);
            s.BackendHandle = null;
        }
        lock (_gate) foreach (var s in _scratch) _known.Remove(s);
        var released = _scratch.Count;
        _scratch.Clear();
        return released;
    }

    /// <summary>
    /// Sprites left on pages that are mostly empty now (their neighbours were released): baked again
    /// together, they free those pages.
    /// </summary>
    public List<Sprite> OnSparsePages()
    {
        var sparse = new List<Sprite>();
        foreach (var s in _resident)
            if (s.BackendHandle is SpriteArt a && _textures.TryGetValue(a.TextureId, out var t) && t.Users > 1 && t.LiveBytes * 2 < t.Bytes)
                sparse.Add(s);
        return sparse;
    }

    public SpriteArt Placeholder()
    {
        if (_placeholder is not null) return _placeholder;
        using var image = PlaceholderArt.Create();
        var id = Upload(image);
        _textures[id] = _textures[id] with { Users = 1 }; // kept for the whole run
        return _placeholder = new SpriteArt(id, 0, 0, 1, 1, placeholder: true);
    }

    private void UploadPage(PackedPage page, float scale)
    {
        var image = page.Image!;
        page.Image = null;
        var id = Upload(image);
        var w = (float)image.Width;
        var h = (float)image.Height;
        foreach (var (sprite, slot) in page.Members)
            Assign(sprite, new SpriteArt(id, slot.X / w, slot.Y / h, (slot.X + slot.Width) / w, (slot.Y + slot.Height) / h, scale: scale));
        image.Dispose();
        // A page whose every sprite was replaced meanwhile has no users: nothing draws from it.
        if (_textures[id].Users == 0) Unload(id);
    }

    private void Finish(ArtJob job)
    {
        job.Pages = null;
        job.IsUploaded = true;
        lock (_gate) _pendingJobs--;
        // Sprites whose art could not be made show the placeholder (their one log line is written).
        if (job.Failed) return;
        foreach (var s in job.Sprites) if (s.BackendHandle is null) Assign(s, Placeholder());
    }

    private uint Upload(RasterImage image)
    {
        var id = _sink.Upload(image);
        _textures[id] = (0, image.ByteCount, 0);
        TextureBytes += image.ByteCount;
        return id;
    }

    private void Unload(uint id)
    {
        if (!_textures.Remove(id, out var t)) return;
        TextureBytes -= t.Bytes;
        _sink.Unload(id);
    }

    private void Bake(ArtJob job)
    {
        // Queued at once: the drawing thread uploads each page the moment it is baked.
        PackedPage? baking = null;
        try
        {
            job.Pages = PackPages(job.Sprites, job.Scale);
            _baked.Enqueue(job);
            foreach (var page in job.Pages)
            {
                baking = page;
                var image = RasterImage.Native(page.Width, page.Height);
                page.Image = image;
                var members = page.Members;
                var made = new bool[members.Count];
                Parallel.For(0, members.Count, Bounded, i =>
                {
                    var (sprite, slot) = members[i];
                    made[i] = _baker.BakeInto(sprite, job.Scale, image, slot.X, slot.Y);
                    job.CountBaked();
                });
                // Sprites without usable art leave their slot empty and show the placeholder.
                var kept = new List<(Sprite, AtlasSlot)>(members.Count);
                for (var i = 0; i < members.Count; i++) if (made[i]) kept.Add(members[i]);
                members.Clear();
                members.AddRange(kept);
                baking = null;
                job.PageBaked();
            }
        }
        catch (Exception ex)
        {
            // A job must always end, or a scene waiting for it would never open; the sprites of the pages
            // not baked are baked on first draw.
            _log.Exception("art: preparing " + job.Total + " sprites", ex);
            lock (_gate) foreach (var s in job.Sprites) _known.Remove(s);
            baking?.Image?.Dispose();
            if (baking is not null) baking.Image = null;
            job.Failed = true;
            if (job.Pages is null)
            {
                job.Pages = [];
                _baked.Enqueue(job);
            }
        }
        finally { job.EndBake(); }
    }

    /// <summary>Lays the sprites out on pages (their sizes are known before any pixel is made); the pages' pixels come later.</summary>
    private static PackedPage[] PackPages(IReadOnlyList<Sprite> sprites, float scale)
    {
        var sizes = new (int, int)[sprites.Count];
        for (var i = 0; i < sizes.Length; i++) sizes[i] = ArtBaker.SizeOf(sprites[i], scale);
        var (slots, pageSizes) = new AtlasPacker(PageSide).Pack(sizes);
        var pages = new PackedPage[pageSizes.Count];
        for (var p = 0; p < pages.Length; p++)
        {
            var (w, h) = pageSizes[p];
            pages[p] = new PackedPage { Width = w, Height = h, Members = new() };
        }
        for (var i = 0; i < sprites.Count; i++) pages[slots[i].Page].Members.Add((sprites[i], slots[i]));
        return pages;
    }

    private void Assign(Sprite sprite, SpriteArt art)
    {
        Unassign(sprite);
        sprite.BackendHandle = art;
        if (art.IsPlaceholder) return;
        var t = _textures[art.TextureId];
        _textures[art.TextureId] = (t.Users + 1, t.Bytes, t.LiveBytes + BytesOf(sprite, art));
        _resident.Add(sprite);
    }

    private void Unassign(Sprite sprite)
    {
        _resident.Remove(sprite);
        if (sprite.BackendHandle is not SpriteArt old || old.IsPlaceholder || !_textures.TryGetValue(old.TextureId, out var t)) return;
        if (t.Users <= 1) Unload(old.TextureId);
        else _textures[old.TextureId] = (t.Users - 1, t.Bytes, t.LiveBytes - BytesOf(sprite, old));
    }

    private static long BytesOf(Sprite sprite, SpriteArt art)
    {
        var (w, h) = ArtBaker.SizeOf(sprite, art.Scale);
        return (long)w * h * 4;
    }
}
