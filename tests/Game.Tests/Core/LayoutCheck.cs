using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Components;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Tests.Core;

/// <summary>
/// Reads a built scene's layout from its objects: buttons, captions and handles in the ad strip's band, and
/// buttons lying on each other. Drop zones and tap areas under their items are not buttons.
/// </summary>
internal static class LayoutCheck
{
    private static readonly Bounds2D Screen = new(new Vector2(-6.4f, -3.6f), new Vector2(6.4f, 3.6f));

    /// <summary>The ad strip's band at the bottom of the screen, in world units.</summary>
    public static Bounds2D Band
    {
        get
        {
            var (from, to) = AdStripBand.Rows(AdmobAdPosition.Bottom);
            return new Bounds2D(new Vector2(-6.4f, 3.6f - to / 100f), new Vector2(6.4f, 3.6f - from / 100f));
        }
    }

    /// <summary>What lies where it must not, in the scene as it stands now.</summary>
    public static List<string> Problems(GameEngine engine, bool overlaps, Dictionary<GameObject, Bounds2D>? settled = null, Transform? within = null)
    {
        var band = Band;
        var buttons = new List<(GameObject Obj, Bounds2D Box)>();
        var problems = new List<string>();
        foreach (var obj in engine.FindObjectsOfType<Transform>())
        {
            var go = obj.GameObject;
            if (!go.ActiveInHierarchy || (within is not null && !obj.IsChildOf(within))) continue;
            var isButton = IsButton(go, out var box);
            var isCaption = !isButton && IsCaption(go, out box);
            var isHandle = !isButton && !isCaption && IsHandle(go, out box);
            if (!isButton && !isCaption && !isHandle) continue;
            if (!OnScreen(ref box)) continue;
            // While a route plays, only what has come to rest counts: a bubble rising or a grid sliding in passes through.
            if (settled is not null)
            {
                var rested = settled.TryGetValue(go, out var before) && Vector2.Distance(before.Center, box.Center) < 0.05f;
                settled[go] = box;
                if (!rested) continue;
            }
            if (box.Overlaps(band)) problems.Add((isButton ? "button " : isCaption ? "caption " : "handle ") + Path(go) + " lies in the strip's band");
            if (!isButton || !overlaps) continue;
            foreach (var (other, otherBox) in buttons)
                if (box.Overlaps(otherBox) && !go.Transform.IsChildOf(other.Transform) && !other.Transform.IsChildOf(go.Transform))
                    problems.Add("button " + Path(go) + " lies on button " + Path(other));
            buttons.Add((go, box));
        }
        return problems;
    }

    private static bool IsButton(GameObject go, out Bounds2D box)
    {
        box = default;
        if (go.GetComponent<Button>() is { Enabled: true } && go.GetComponent<Graphic>() is { RaycastTarget: true }) return RectOf(go, out box);
        if (go.GetComponent<ToolkitButton>() is { Enabled: true } && go.GetComponent<BoxCollider>() is { Enabled: true } c)
        {
            box = c.WorldBounds;
            return true;
        }
        return false;
    }

    /// <summary>Something a finger picks up or presses through its collider (a drop zone has no pointer hooks of its own).</summary>
    private static bool IsHandle(GameObject go, out Bounds2D box)
    {
        box = default;
        if (go.GetComponent<BoxCollider>() is not { Enabled: true } c) return false;
        foreach (var comp in go.GetComponents<Component>())
            if (comp is Behaviour { Enabled: true } && HasPointerHooks(comp.GetType()))
            {
                box = c.WorldBounds;
                return box.HasArea;
            }
        return false;
    }

    private static bool HasPointerHooks(Type type)
    {
        foreach (var hook in (string[])["OnPointerDown", "OnPointerDrag", "OnPointerUp"])
            if (type.GetMethod(hook, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes) is { } m
                && m.DeclaringType != typeof(Component))
                return true;
        return false;
    }

    /// <summary>Something to read: a text, or a bar that fills to show how far the child has come.</summary>
    private static bool IsCaption(GameObject go, out Bounds2D box)
    {
        box = default;
        if (go.GetComponent<Image>() is { Enabled: true, Type: ImageType.Filled }) return RectOf(go, out box);
        return go.GetComponent<Text>() is { Enabled: true } text && text.Content.Length > 0 && text.Color.A > 0.1f && RectOf(go, out box);
    }

    public static bool RectOf(GameObject go, out Bounds2D box)
    {
        box = default;
        if (go.RectTransform is not { } rt || ScreenCover.IsCover(go)) return false;
        var (x, y, w, h) = rt.LocalRect;
        var m = rt.WorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (Vector2[])[new(x, y), new(x + w, y), new(x, y + h), new(x + w, y + h)])
        {
            var p = m.TransformPoint(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        box = new Bounds2D(min, max);
        return box.HasArea;
    }

    /// <summary>Keeps the part on the screen; something parked off screen is out of reach.</summary>
    private static bool OnScreen(ref Bounds2D box)
    {
        box = new Bounds2D(Vector2.Max(box.Min, Screen.Min), Vector2.Min(box.Max, Screen.Max));
        return box.HasArea;
    }

    private static string Path(GameObject go)
        => go.Transform.Parent is { } parent ? parent.GameObject.Name + "/" + go.Name : go.Name;

    /// <summary>The world box around every sprite drawn under <paramref name="root"/>.</summary>
    public static Bounds2D SpriteBounds(GameObject root)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!r.Enabled || !r.GameObject.ActiveInHierarchy) continue;
            var half = r.LocalSize / 2f;
            var m = r.Transform.WorldMatrix;
            foreach (var corner in (Vector2[])[-half, half, new(-half.X, half.Y), new(half.X, -half.Y)])
            {
                var p = m.TransformPoint(corner);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        return new Bounds2D(min, max);
    }
}
