/*
 * Draws the highlight around the focused thing as one draw item made of flat quads in world units.
 * DrawRing gets a rectangle from WorldRect, widens it by a pulsing margin, then adds quads from
 * back to front: shadow and trail for a lifted item, the wash and progress bar in switch mode, and
 * last the glow, dark edge and coloured frame. The order of the calls matters, since later quads
 * are meant to cover earlier ones. It only reads the navigator's state, such as _state, _held and
 * Current, and changes none of it.
 */
using System.Numerics;

namespace PipKitchen.Engine;

// The focus ring: a soft glow and a warm, rounded-looking frame over everything, drawn from plain quads.
public sealed partial class FocusNavigator
{
    private const ulong RingKey = ulong.MaxValue;
    private const float Pad = 0.1f, Line = 0.07f, Glow = 0.2f, Edge = 0.025f;
    private static readonly Color RingColour = new(1f, 0.78f, 0.18f);
    private static readonly Color CarryColour = new(0.45f, 0.92f, 0.5f);
    private static readonly Color EdgeColour = new(0.3f, 0.16f, 0.42f);

    internal void DrawRing(DrawList list)
    {
        if (!RingShown) return;
        var (min, max) = WorldRect();
        // Swings between 0 and 1 about every 1.26 seconds (2π / 5), which moves the ring's margin
        // between 0.1 and 0.13.
        var pulse = 0.5f + 0.5f * MathF.Sin(_engine.Time.UnscaledTime * 5f);
        var grow = 0.03f * pulse;
        min -= new Vector2(Pad + grow);
        max += new Vector2(Pad + grow);
        var colour = _state == State.Free ? RingColour : CarryColour;
        list.BeginItem(RingKey);
        if (_state == State.Lifted && _held is { } held && held.IsAlive())
        {
            Shadow(list, held);
            if (Current is not null && Current != held) Trail(list, colour);
        }
        if (Mode == FocusMode.Switch)
        {
            // The scanning highlight: the thing glows through a light wash, and a bar fills until the scan moves on.
            Quad(list, min, max, new Color(colour.R, colour.G, colour.B, 0.22f));
            // Below the ring and its glow, in a dark sleeve, so it reads on any background.
            var top = min.Y - Glow * 1.6f;
            // World y points up, so lower means smaller: the glow ends 0.3 under min.Y, and the
            // bar runs from 0.32 to 0.44 under it.
            var bottom = top - 0.12f;
            Quad(list, new Vector2(min.X - Edge, bottom - Edge), new Vector2(max.X + Edge, top + Edge), EdgeColour);
            var bar = (max.X - min.X) * ScanProgress;
            if (bar > 0.01f) Quad(list, new Vector2(min.X, bottom), new Vector2(min.X + bar, top), colour);
        }
        Frame(list, min - new Vector2(Glow * 0.5f), max + new Vector2(Glow * 0.5f), Glow, new Color(1f, 1f, 1f, 0.35f + 0.2f * pulse));
        // Measured outwards from the rectangle, the glow covers 0.1 to 0.3, this dark band 0.025
        // to 0.145 and the coloured frame 0 to 0.07. Drawn in that order, the dark band stays
        // visible just outside the colour.
        Frame(list, min - new Vector2(Edge), max + new Vector2(Edge), Line + 2f * Edge, EdgeColour);
        Frame(list, min, max, Line, colour);
        list.EndItem();
    }

    private (Vector2 Min, Vector2 Max) WorldRect()
    {
        if (Current is { } obj && obj.IsAlive() && TryWorldRect(obj, out var min, out var max)) return (min, max);
        // With no live object, or one with neither a collider nor a rectangle, the ring falls back
        // to a 0.7 unit square around CurrentPoint.
        var world = _engine.MainCamera.ScreenToWorldPoint(new Vector3(CurrentPoint, 0));
        var p = new Vector2(world.X, world.Y);
        return (p - new Vector2(0.35f), p + new Vector2(0.35f));
    }

    private static bool TryWorldRect(GameObject obj, out Vector2 min, out Vector2 max)
    {
        if (obj.GetComponent<BoxCollider>() is { } box) { var b = box.WorldBounds; (min, max) = (b.Min, b.Max); return true; }
        if (obj.Transform is RectTransform rt)
        {
            var (x, y, w, h) = rt.LocalRect;
            var a = rt.TransformPoint(new Vector3(x, y, 0));
            var c = rt.TransformPoint(new Vector3(x + w, y + h, 0));
            // A negative scale can swap the two transformed corners, so they are sorted per axis;
            // Frame and Quad rely on min being the smaller one.
            min = new Vector2(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y));
            max = new Vector2(MathF.Max(a.X, c.X), MathF.Max(a.Y, c.Y));
            return true;
        }
        min = max = default;
        return false;
    }

    /// <summary>A soft shadow under a lifted item, where it was before it rose.</summary>
    private static void Shadow(DrawList list, GameObject held)
    {
        if (held.GetComponent<BoxCollider>() is not { } box) return;
        var b = box.WorldBounds;
        var w = b.Size.X * 0.8f;
        // The shadow is 0.14 tall and lies 0.05 to 0.19 below the collider's bottom edge. An item
        // without a collider gets none.
        var c = new Vector2(b.Center.X, b.Min.Y - 0.12f);
        Quad(list, c - new Vector2(w * 0.5f, 0.07f), c + new Vector2(w * 0.5f, 0.07f), new Color(0f, 0f, 0f, 0.25f));
    }

    /// <summary>Dots from the lifted item to the place the focus is on.</summary>
    private void Trail(DrawList list, Color colour)
    {
        var camera = _engine.MainCamera;
        var a3 = camera.ScreenToWorldPoint(new Vector3(_at, 0));
        var b3 = camera.ScreenToWorldPoint(new Vector3(CurrentPoint, 0));
        var a = new Vector2(a3.X, a3.Y);
        var b = new Vector2(b3.X, b3.Y);
        var length = Vector2.Distance(a, b);
        // The distance is cut into steps of at least 0.35, and the loop skips both ends: a length
        // of 1.8 gives 5 steps and 4 dots, and anything under 0.7 gives none. The cap of 40 limits
        // the quads, so beyond 14 units the dots spread apart instead.
        var dots = Math.Min(40, (int)(length / 0.35f));
        var dot = new Vector2(0.07f);
        for (var i = 1; i < dots; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)dots);
            Quad(list, p - dot - new Vector2(Edge), p + dot + new Vector2(Edge), EdgeColour);
            Quad(list, p - dot, p + dot, colour);
        }
    }

    private static void Frame(DrawList list, Vector2 min, Vector2 max, float t, Color colour)
    {
        // The four strips lie outside the rectangle. The top and bottom ones take the corners and
        // the side ones stop short of them, so a translucent colour such as the glow is not laid
        // twice there.
        Quad(list, new Vector2(min.X - t, max.Y), new Vector2(max.X + t, max.Y + t), colour);
        Quad(list, new Vector2(min.X - t, min.Y - t), new Vector2(max.X + t, min.Y), colour);
        Quad(list, new Vector2(min.X - t, min.Y), new Vector2(min.X, max.Y), colour);
        Quad(list, new Vector2(max.X, min.Y), new Vector2(max.X + t, max.Y), colour);
    }

    private static void Quad(DrawList list, Vector2 min, Vector2 max, Color colour)
    {
        ref var c = ref list.Add();
        c.Kind = DrawKind.Quad;
        // The matrix only places the centre, at scale 1; the extent is carried by Size, and the
        // pivot of 0.5 centres it on that point.
        c.Matrix = Affine2.TRS((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f, 0f, 1f, 1f);
        c.Size = max - min;
        c.Pivot = new Vector2(0.5f, 0.5f);
        c.Color = colour;
    }
}
