using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Window;

/// <summary>The view's mapping from world units (y up) to window pixels (y down) inside the letterbox.</summary>
public readonly struct WorldToWindow
{
    private readonly float _scale, _offsetX, _offsetY;

    public WorldToWindow(in View view, in Letterbox box)
    {
        _scale = box.Height / (2f * view.HalfHeight);
        _offsetX = box.X + box.Width * 0.5f - view.Center.X * _scale;
        _offsetY = box.Y + box.Height * 0.5f + view.Center.Y * _scale;
    }

    public float Scale => _scale;

    public Vector2 Map(Vector2 world) => new(_offsetX + world.X * _scale, _offsetY - world.Y * _scale);
}
