using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>How each fries style turns a stick: the placed sticks lean further than the preview on the panel.</summary>
public static class FriesStyle
{
    public readonly record struct Look(float RotationZ, bool Mirrored);

    /// <summary>The look of a placed stick; null for an unknown style, which keeps the template's look.</summary>
    public static Look? Placed(int style) => style switch
    {
        1 => new Look(0f, false),
        2 => new Look(25f, true),
        3 => new Look(-25f, false),
        _ => null,
    };

    public static Look Preview(int style) => style switch
    {
        2 => new Look(9f, true),
        3 => new Look(-9f, false),
        _ => new Look(0f, false),
    };

    public static void Turn(GameObject stick, Look look)
    {
        stick.Transform.LocalEulerAngles = new Vector3(0f, 0f, look.RotationZ);
        if (stick.GetComponent<SpriteRenderer>() is { } r) r.FlipX = look.Mirrored;
    }
}
