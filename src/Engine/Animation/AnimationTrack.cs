namespace PipKitchen.Engine;

/// <summary>Keys of one property of one object, addressed by its path below the animated object ("" is the object itself).</summary>
public sealed class AnimationTrack
{
    internal AnimationTrack(string path, AnimatedProperty property, Keyframe[] keys, bool step)
    {
        Path = path;
        Property = property;
        _keys = keys;
        Step = step;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;
    /// <summary>Holds each key's value until the next one instead of blending.</summary>
    public bool Step { get; }

    private readonly Keyframe[] _keys;

    /// <summary>The value at <paramref name="time"/>: linear between keys, held before the first and after the last.</summary>
    public float Evaluate(float time)
    {
        var k = _keys;
        if (k.Length == 0) return 0f;
        if (time <= k[0].Time) return k[0].Value;
        var last = k.Length - 1;
        if (time >= k[last].Time) return k[last].Value;
        var hi = 1;
        while (k[hi].Time < time) hi++;
        var a = k[hi - 1];
        var b = k[hi];
        if (Step) return time >= b.Time ? b.Value : a.Value;
        var span = b.Time - a.Time;
        return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }
}
