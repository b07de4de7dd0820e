using System.Numerics;

namespace PipKitchen.Game.Components;

/// <summary>Angles for a wheel turned by a finger going round it.</summary>
public static class SpinAngles
{
    /// <summary>The direction of <paramref name="point"/> seen from <paramref name="centre"/>: 0° to the right, counter-clockwise, 0 to 360.</summary>
    public static float Around(Vector2 centre, Vector2 point)
    {
        var d = point - centre;
        var deg = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        return deg < 0f ? deg + 360f : deg;
    }

    /// <summary>The shortest signed turn from one angle to another, in (−180, 180].</summary>
    public static float ShortestDelta(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
