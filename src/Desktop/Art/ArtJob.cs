using PipKitchen.Engine;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// A set of sprites being readied in the background: packed, then baked page by page straight into the
/// page (its sprites in parallel), each page handed to the drawing thread for upload as soon as it is full,
/// so only a page or two of pixels are held outside the GPU at a time.
/// </summary>
public sealed class ArtJob
{
    private int _baked;

    internal ArtJob(IReadOnlyList<Sprite> sprites, float scale) { Sprites = sprites; Scale = scale; }

    internal IReadOnlyList<Sprite> Sprites { get; }
    internal float Scale { get; }
    internal PackedPage[]? Pages { get; set; }
    internal int PagesUploaded { get; set; }

    private int _pagesBaked;
    private volatile bool _bakeEnded;

    /// <summary>Pages (from the first) whose pixels are complete and may be uploaded.</summary>
    internal int PagesBaked => Volatile.Read(ref _pagesBaked);

    /// <summary>True once no more pages will come (all baked, or the job broke).</summary>
    internal bool BakeEnded => _bakeEnded;

    internal void PageBaked() => Interlocked.Increment(ref _pagesBaked);

    internal void EndBake() => _bakeEnded = true;
    internal Task? Work { get; set; }

    /// <summary>The job broke as a whole; its sprites are baked on first draw instead.</summary>
    internal bool Failed { get; set; }

    public int Total => Sprites.Count;
    public int Baked => Volatile.Read(ref _baked);
    public bool IsUploaded { get; internal set; }

    /// <summary>0..1: baking is most of the work; the upload finishes it.</summary>
    public float Progress => IsUploaded ? 1f : Total == 0 ? 0.95f : 0.95f * Baked / Total;

    /// <summary>Waits for the bake (not the upload, which is the drawing thread's).</summary>
    public void WaitBaked() => Work?.GetAwaiter().GetResult();

    internal void CountBaked() => Interlocked.Increment(ref _baked);
}

/// <summary>One atlas page ready for upload, and which sprite sits where on it.</summary>
internal sealed class PackedPage
{
    public required int Width { get; init; }
    public required int Height { get; init; }

    /// <summary>The page's pixels, made when its turn to bake comes and freed once it is uploaded.</summary>
    public RasterImage? Image { get; set; }
    public required List<(Sprite Sprite, AtlasSlot Slot)> Members { get; init; }
}
