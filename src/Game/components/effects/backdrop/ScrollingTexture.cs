using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A sprite drawn as a repeating texture shifted by <see cref="TextureOffset"/> (x in texture widths): the part
/// pushed out on one side comes back on the other, inside the sprite's own rectangle. Backdrops that scroll use it.
/// </summary>
public sealed class ScrollingTexture : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Only x scrolls; any value works (it wraps every whole width).</summary>
    public Vector2 TextureOffset { get; set; }

    protected override void Collect(DrawList list)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f) return;
        var shift = TextureOffset.X - MathF.Floor(TextureOffset.X);
        var width = sprite.WorldSize.X;
        // The texture from the offset to its end fills the left part; its start fills the rest on the right.
        AddTile(list, sprite, -shift * width, 1f - shift, fromRight: true);
        if (shift > 0f) AddTile(list, sprite, (1f - shift) * width, shift, fromRight: false);
    }

    private void AddTile(DrawList list, Sprite sprite, float dx, float share, bool fromRight)
    {
        ref var c = ref list.Add();
        c.Kind = DrawKind.Sprite;
        c.Sprite = sprite;
        c.Matrix = Transform.WorldMatrix.Multiply(Affine2.TRS(dx, 0f, 0f, 1f, 1f));
        c.Size = sprite.WorldSize;
        c.Pivot = sprite.Pivot;
        c.Color = Color;
        if (share >= 1f) return;
        c.Fill = FillMethod.Horizontal;
        c.FillOrigin = fromRight ? (byte)1 : (byte)0;
        c.FillAmount = share;
    }
}
