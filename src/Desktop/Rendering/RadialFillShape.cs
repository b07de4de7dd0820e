using System.Numerics;

namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// The outline of a radially filled image as a fan around its centre, in the unit square (0..1, y up):
/// the point where the fill starts, every corner it passes, and the point where it ends.
/// </summary>
public static class RadialFillShape
{
    /// <summary>Start, four corners and end.</summary>
    public const int MaxPoints = 6;

    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    /// <summary>Writes the rim points into <paramref name="rim"/> and returns how many (0 for an empty fill).</summary>
    /// <param name="origin">0 bottom, 1 right, 2 top, 3 left.</param>
    public static int Build(byte origin, bool clockwise, float amount, Span<Vector2> rim)
    {
        if (!(amount > 0f)) return 0;
        var sweep = MathF.Min(amount, 1f) * 360f;
        var start = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        var n = 0;
        rim[n++] = RimPoint(start);

        Span<float> passed = stackalloc float[4];
        var count = 0;
        foreach (var corner in CornerAngles)
        {
            var along = Wrap(clockwise ? start - corner : corner - start);
            if (along > 0f && along < sweep) passed[count++] = along;
        }
        passed[..count].Sort();
        for (var i = 0; i < count; i++) rim[n++] = RimPoint(start + (clockwise ? -passed[i] : passed[i]));

        rim[n++] = RimPoint(start + (clockwise ? -sweep : sweep));
        return n;
    }

    /// <summary>Where a ray from the centre at this angle (degrees, counter-clockwise from +x) leaves the square.</summary>
    private static Vector2 RimPoint(float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var k = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f + d.X * k, 0.5f + d.Y * k);
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
