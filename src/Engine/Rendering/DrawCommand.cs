using System.Numerics;

namespace PipKitchen.Engine;

public enum DrawKind : byte
{
    /// <summary>A sprite quad, possibly partly filled (images with a fill amount).</summary>
    Sprite,
    /// <summary>A solid colour quad (no sprite): panels, bars, flashes.</summary>
    Quad,
    /// <summary>A text block laid out inside <see cref="DrawCommand.Size"/>.</summary>
    Text,
    /// <summary>A backend texture (decoded GIF frames, screenshots) by <see cref="DrawCommand.TextureId"/>.</summary>
    Texture,
}

public enum FillMethod : byte { None, Horizontal, Vertical, Radial360 }

public enum TextAlign : byte { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One thing to draw. The quad is <see cref="Size"/> units of its own space (world units for sprites,
/// canvas pixels for UI), placed so that <see cref="Pivot"/> (0..1 of the quad) sits at the origin, then
/// mapped to the world by <see cref="Matrix"/>.
/// The draw list holds these in drawing order; the backend draws them as they come.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public Affine2 Matrix;
    public Vector2 Size;
    public Vector2 Pivot;
    public Color Color;
    public bool FlipX;
    public bool FlipY;

    public FillMethod Fill;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public byte FillOrigin;
    public bool FillClockwise;
    public float FillAmount;

    public string? Text;
    /// <summary>Font size in the same units as <see cref="Size"/> (canvas pixels for UI texts).</summary>
    public float FontSize;
    public TextAlign Align;

    public int TextureId;
}
