using System.Numerics;

namespace PipKitchen.Game.Components;

/// <summary>
/// Keeps a carried item inside its box. The four tests run in a fixed order (top, bottom, right, left),
/// each on the position the previous one left, and any test that fires also puts the item on z = 0.
/// </summary>
public static class DragClamp
{
    public static Vector3 Apply(Vector3 p, float max_x, float min_x, float max_y, float min_y)
    {
        if (p.Y > max_y) p = new Vector3(p.X, max_y, 0f);
        if (p.Y < min_y) p = new Vector3(p.X, min_y, 0f);
        if (p.X > max_x) p = new Vector3(max_x, p.Y, 0f);
        if (p.X < min_x) p = new Vector3(min_x, p.Y, 0f);
        return p;
    }
}
