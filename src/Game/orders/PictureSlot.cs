using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Orders;

/// <summary>A place on the order card: whatever sprite is drawn there is sized to fit its box, keeping its shape.</summary>
public sealed class PictureSlot : Behaviour
{
    /// <summary>The box in world units (before the card's own scale).</summary>
    public Vector2 Box = Vector2.One;

    public void Fit(SpriteRenderer renderer)
    {
        if (renderer.Sprite is not { } sprite || sprite.Width <= 0f || sprite.Height <= 0f) return;
        var size = sprite.WorldSize;
        var scale = MathF.Min(Box.X / size.X, Box.Y / size.Y);
        renderer.Size = size * scale;
    }
}
