using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>How a sprite reacts to sprite masks. Kept as data: the game sets it, nothing masks yet.</summary>
public enum SpriteMaskInteraction : byte { None, VisibleInsideMask, VisibleOutsideMask }

/// <summary>Draws one sprite at its object's transform, sized by the sprite (100 pixels per unit) unless <see cref="Size"/> says otherwise.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>Drawn size in local units; null uses the sprite's own size. Non-finite sizes are ignored.</summary>
    public Vector2? Size
    {
        get => _size;
        set
        {
            if (value is { } v && !(float.IsFinite(v.X) && float.IsFinite(v.Y)))
            {
                if (_owner is not null) Engine.Log.Error("sprite renderer " + Name + ": ignored a non-finite size");
                return;
            }
            _size = value;
        }
    }

    /// <summary>The drawn size in local units (zero without a sprite or size).</summary>
    public Vector2 LocalSize => _size ?? Sprite?.WorldSize ?? Vector2.Zero;

    protected internal override void Collect(DrawList list)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f) return;
        ref var c = ref list.Add();
        c.Kind = DrawKind.Sprite;
        c.Sprite = sprite;
        c.Matrix = Transform.WorldMatrix;
        c.Size = _size ?? sprite.WorldSize;
        c.Pivot = sprite.Pivot;
        c.Color = Color;
        c.FlipX = FlipX;
        c.FlipY = FlipY;
    }
}
