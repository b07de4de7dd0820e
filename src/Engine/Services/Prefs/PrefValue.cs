/*
 * Holds one int, float or string together with its kind, as an immutable value. The Of overloads
 * set the matching field and leave the other two at 0 or null. Equality looks at the kind first,
 * so Of(1) and Of(1f) differ, and SavedPrefs relies on it to skip a set that changes nothing.
 */
namespace PipKitchen.Engine.Services;

/// <summary>
/// Int is the zero member, so default(PrefValue) equals Of(0).
/// </summary>
public enum PrefKind : byte { Int, Float, String }

/// <summary>One saved value; its kind is kept, so an int key never reads back as a float.</summary>
public readonly struct PrefValue : IEquatable<PrefValue>
{
    private PrefValue(PrefKind kind, int i, float f, string? s) { Kind = kind; Int = i; Float = f; String = s; }

    public PrefKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? String { get; }

    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value);

    // Floats compare by bits so NaN and -0 count as changes exactly when their bits change.
    public bool Equals(PrefValue other) => Kind == other.Kind && Kind switch
    {
        PrefKind.Int => Int == other.Int,
        PrefKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(String, other.String, StringComparison.Ordinal),
    };

    public override bool Equals(object? obj) => obj is PrefValue v && Equals(v);
    /// <summary>
    /// Hashes the float's bits because Equals compares bits; the two must change together, or equal
    /// values could hash differently.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), String);
    public static bool operator ==(PrefValue a, PrefValue b) => a.Equals(b);
    public static bool operator !=(PrefValue a, PrefValue b) => !a.Equals(b);

    public override string ToString() => Kind switch
    {
        PrefKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PrefKind.Float => Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => String ?? "",
    };
}
