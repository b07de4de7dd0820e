using PipKitchen.Engine;

namespace PipKitchen.Desktop.Rendering;

/// <summary>The part of an image's unit square (0..1, y up) that a horizontal or vertical fill shows.</summary>
public static class FillRect
{
    public static (float S0, float T0, float S1, float T1) For(FillMethod fill, byte origin, float amount)
    {
        var a = Math.Clamp(float.IsFinite(amount) ? amount : 1f, 0f, 1f);
        return fill switch
        {
            FillMethod.Horizontal => origin == 1 ? (1f - a, 0f, 1f, 1f) : (0f, 0f, a, 1f),
            FillMethod.Vertical => origin == 1 ? (0f, 1f - a, 1f, 1f) : (0f, 0f, 1f, a),
            _ => (0f, 0f, 1f, 1f),
        };
    }
}
