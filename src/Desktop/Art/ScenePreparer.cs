using PipKitchen.Engine;

namespace PipKitchen.Desktop.Art;

/// <summary>
/// Readies a scene's sprites while an asynchronous load waits: the sprites its build-list entry names, or
/// the ones it used when it was last shown; a scene seen for the first time makes its art while it loads.
/// Progress is polled once a frame on the drawing thread; the window uploads finished art before each
/// frame, a budget's worth at a time.
/// </summary>
public sealed class ScenePreparer : IAssetPreparer
{
    private readonly ArtLibrary _art;
    private readonly GameEngine _engine;
    private readonly Dictionary<string, ArtJob> _jobs = new(StringComparer.Ordinal);

    /// <summary>Bytes of art uploaded in one frame at most (whole pages, at least one).</summary>
    public const long UploadBudgetBytes = 4L << 20;

    public ScenePreparer(ArtLibrary art, GameEngine engine)
    {
        _art = art;
        _engine = engine;
    }

    public void Begin(string sceneName) => _jobs[sceneName] = _art.Prepare(SpritesOf(sceneName));

    public float Progress(string sceneName)
    {
        if (!_jobs.TryGetValue(sceneName, out var job)) return 1f;
        if (job.IsUploaded) _jobs.Remove(sceneName);
        return job.Progress;
    }

    /// <summary>The sprites the scene's build-list entry names, or null when it names none.</summary>
    public List<Sprite>? NamedSpritesOf(string sceneName)
    {
        IReadOnlyList<string>? names = null;
        foreach (var e in _engine.Scenes.Entries)
            if (e.Name == sceneName) { names = e.Assets; break; }
        if (names is null) return null;
        var sprites = new List<Sprite>(names.Count);
        foreach (var n in names)
            if (_engine.Sprites.TryPeek(n, out var s)) sprites.Add(s); // readied ahead: the scene's own build counts them as its art
        return sprites;
    }

    /// <summary>The art of each scene as last shown; set by the residency, which learns it.</summary>
    public Func<string, Sprite[]?> Learned { get; set; } = _ => null;

    public IEnumerable<Sprite> SpritesOf(string sceneName) => (IEnumerable<Sprite>?)NamedSpritesOf(sceneName) ?? Learned(sceneName) ?? [];

    /// <summary>The sprites the live objects show or hold (only the active ones' when asked): what a scene just built will draw.</summary>
    public List<Sprite> SpritesInUse(bool activeOnly)
    {
        var sprites = new HashSet<Sprite>();
        foreach (var o in activeOnly ? _engine.EnumerateActive() : _engine.EnumerateAll())
        {
            if (o.GetComponent<Image>() is { Sprite: { } picture }) sprites.Add(picture);
            if (o.GetComponent<SpriteRenderer>() is { Sprite: { } sprite }) sprites.Add(sprite);
        }
        return [.. sprites];
    }

    public List<Sprite> AllSprites()
    {
        var sprites = new List<Sprite>();
        foreach (var n in _engine.Sprites.Names)
            if (_engine.Sprites.TryPeek(n, out var s)) sprites.Add(s);
        return sprites;
    }
}
