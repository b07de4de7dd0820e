using System.Globalization;
using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// Named tween arguments, the designers' form: <c>TweenArgs.Hash("x", 2f, "time", 0.5f, "easetype", "easeOutBack")</c>.
/// Keys are case-insensitive. Numbers may be float, double or int; "easetype" and "looptype" take a name or the enum;
/// "oncomplete" takes an operation name (run on "oncompletetarget", by default the tweened object) or an Action.
/// </summary>
public sealed class TweenArgs
{
    private readonly Dictionary<string, object?> _values = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Builds arguments from name/value pairs. An odd count or a key that is not text throws: that is a typo in code.</summary>
    public static TweenArgs Hash(params object?[] pairs)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        if (pairs.Length % 2 != 0) throw new ArgumentException("tween arguments come in name/value pairs; got an odd count", nameof(pairs));
        var args = new TweenArgs();
        for (var i = 0; i < pairs.Length; i += 2)
        {
            if (pairs[i] is not string key) throw new ArgumentException("tween argument " + (i / 2) + " has no text name", nameof(pairs));
            args._values[key] = pairs[i + 1];
        }
        return args;
    }

    public TweenArgs Set(string key, object? value) { _values[key] = value; return this; }
    public bool Has(string key) => _values.ContainsKey(key);
    public IEnumerable<string> Keys => _values.Keys;
    internal object? this[string key] => _values.TryGetValue(key, out var v) ? v : null;

    internal bool TryFloat(string key, out float value)
    {
        value = 0f;
        if (!_values.TryGetValue(key, out var raw) || raw is null) return false;
        switch (raw)
        {
            case float f: value = f; return true;
            case double d: value = (float)d; return true;
            case int i: value = i; return true;
            case long l: value = l; return true;
            case string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var p): value = p; return true;
            default: return false;
        }
    }

    internal bool TryVector(string key, out Vector3 value)
    {
        value = default;
        if (!_values.TryGetValue(key, out var raw) || raw is null) return false;
        switch (raw)
        {
            case Vector3 v: value = v; return true;
            case Vector2 v: value = new Vector3(v, 0f); return true;
            case Transform t: value = t.Position; return true;
            case GameObject o: value = o.Transform.Position; return true;
            default: return false;
        }
    }

    internal bool TryBool(string key, out bool value)
    {
        value = false;
        if (!_values.TryGetValue(key, out var raw) || raw is null) return false;
        switch (raw)
        {
            case bool b: value = b; return true;
            case string s when bool.TryParse(s, out var p): value = p; return true;
            default: return false;
        }
    }
}
