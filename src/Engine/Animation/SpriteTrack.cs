namespace PipKitchen.Engine;

/// <summary>Sprites of one object's renderer or image over time, switched at each key.</summary>
public sealed class SpriteTrack
{
    private readonly SpriteKey[] _keys;

    internal SpriteTrack(string path, SpriteKey[] keys) { Path = path; _keys = keys; }

    public string Path { get; }
    public IReadOnlyList<SpriteKey> Keys => _keys;

    /// <summary>The sprite of the last key at or before <paramref name="time"/> (the first key before it starts).</summary>
    public Sprite? Evaluate(float time)
    {
        if (_keys.Length == 0) return null;
        var s = _keys[0].Sprite;
        for (var i = 1; i < _keys.Length && _keys[i].Time <= time; i++) s = _keys[i].Sprite;
        return s;
    }
}
