using System.Collections.Concurrent;

namespace PipKitchen.Engine.Audio;

/// <summary>
/// The engine's sounds by name. Clips are either added ready-made or registered as factories that
/// run once, on the first <see cref="Get"/> or during <see cref="PreloadAll"/>, which may run on a
/// worker thread while the game keeps asking for clips. Registering a name again replaces it.
/// </summary>
public sealed class ClipLibrary
{
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);
    private volatile bool _makingInBackground;

    /// <summary>
    /// Set by a host while worker threads make every clip (<see cref="PreloadAll"/> off the drawing thread).
    /// A scene may then take a long tune once it is made instead of waiting for it in its first frame.
    /// </summary>
    public bool MakingInBackground { get => _makingInBackground; set => _makingInBackground = value; }

    public int Count => _clips.Count;

    /// <summary>Every registered name, in ordinal order (a snapshot).</summary>
    public IReadOnlyCollection<string> Names
    {
        get
        {
            var names = _clips.Keys.ToArray();
            Array.Sort(names, StringComparer.Ordinal);
            return names;
        }
    }

    public void Register(string name, Func<AudioClip> factory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(factory);
        _clips[name] = new Lazy<AudioClip>(() => factory() ?? throw new InvalidOperationException($"The factory for sound '{name}' returned nothing."),
            LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Adds a ready clip under its own name.</summary>
    public void Add(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrWhiteSpace(clip.Name, nameof(clip));
        _clips[clip.Name] = new Lazy<AudioClip>(clip);
    }

    /// <summary>The clip, made now if it has not been yet; null for an unknown name. A failing factory's exception is passed on.</summary>
    public AudioClip? Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _clips.TryGetValue(name, out var clip) ? clip.Value : null;
    }

    public bool Contains(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _clips.ContainsKey(name);
    }

    /// <summary>True once the clip exists (added, or its factory has run).</summary>
    public bool IsMade(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _clips.TryGetValue(name, out var clip) && clip.IsValueCreated;
    }

    /// <summary>Makes every registered clip, in parallel.</summary>
    public void PreloadAll() => Parallel.ForEach(_clips.Values, clip => _ = clip.Value);
}
