using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// What the child should touch next on a station. The scene's builder names the station's steps once, by
/// object name in the order a child meets them; the next thing is the first object of those names that can
/// take a press right now. A step that is a group (a grid of choices) stands for its first child that can.
/// A name may belong to several objects (both machines' buttons, every dough ball). A station whose next thing
/// depends on more than which objects are live gives <see cref="Choose"/> instead, and the steps are then
/// its fallback. The idle hint hand points at <see cref="Current"/>; anything else that needs to know what
/// comes next (one-switch scanning, the tests) asks <see cref="Of"/>.
/// </summary>
public sealed class NextThing : Behaviour
{
    public const string ObjectName = "Next_Thing";

    /// <summary>The names of the station's steps, first to last.</summary>
    public string[] Steps = [];

    /// <summary>The station's own choice, when it has one; null or a non-pressable answer falls back to the steps.</summary>
    public Func<GameObject?>? Choose;

    /// <summary>The object the child should touch now, or null while nothing waits for the child.</summary>
    public GameObject? Current
    {
        get
        {
            if (Choose?.Invoke() is { } chosen && PressableIn(Engine, chosen) is { } own) return own;
            var roots = Engine.Roots;
            foreach (var step in Steps)
                for (var i = 0; i < roots.Count; i++)
                    if (FindPressable(Engine, roots[i], step) is { } found) return found;
            return null;
        }
    }

    /// <summary>
    /// Hit-tests every showing step once, wherever it is: the pointer keeps a small cache per object it
    /// first hits, which is then made as the scene opens rather than in a quiet moment later.
    /// </summary>
    public void WarmUp()
    {
        var roots = Engine.Roots;
        foreach (var step in Steps)
            for (var i = 0; i < roots.Count; i++) WarmUp(roots[i], step);
    }

    private void WarmUp(GameObject obj, string name)
    {
        if (!obj.IsAlive() || !obj.ActiveInHierarchy) return;
        if (string.Equals(obj.Name, name, StringComparison.Ordinal)) _ = Engine.Input.HitTest(ScreenPointOf(Engine, obj));
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) WarmUp(t.GetChild(i).GameObject, name);
    }

    /// <summary>The scene's station steps, if the scene has any.</summary>
    public static NextThing? In(GameEngine engine) => engine.FindObjectOfType<NextThing>();

    /// <summary>What the child should touch next in the open scene, or null.</summary>
    public static GameObject? Of(GameEngine engine) => In(engine)?.Current;

    /// <summary>
    /// True when a finger on <paramref name="obj"/> would press it now: it is showing, its button is
    /// interactable or its collider is on (or its picture catches presses), and nothing else lies on top
    /// of it at its centre.
    /// </summary>
    public static bool CanTakePress(GameEngine engine, GameObject? obj)
    {
        if (obj is null || !obj.IsAlive() || !obj.ActiveInHierarchy || !AcceptsPress(obj)) return false;
        var hit = engine.Input.HitTest(ScreenPointOf(engine, obj));
        return hit is not null && (hit == obj || hit.Transform.IsChildOf(obj.Transform) || obj.Transform.IsChildOf(hit.Transform));
    }

    /// <summary>The design-screen point a finger aims at on <paramref name="obj"/>.</summary>
    public static Vector2 ScreenPointOf(GameEngine engine, GameObject obj)
        => ScriptedPointer.ToScreen(engine, ScriptedPointer.CentreOf(engine, obj));

    /// <summary>The first object named <paramref name="name"/> at or under <paramref name="obj"/> that can take a press (or stands for a child that can).</summary>
    private static GameObject? FindPressable(GameEngine engine, GameObject obj, string name)
    {
        if (!obj.IsAlive() || !obj.ActiveInHierarchy) return null;
        if (string.Equals(obj.Name, name, StringComparison.Ordinal) && PressableIn(engine, obj) is { } found) return found;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (FindPressable(engine, t.GetChild(i).GameObject, name) is { } inner) return inner;
        return null;
    }

    private static GameObject? PressableIn(GameEngine engine, GameObject? step)
    {
        if (step is null || !step.IsAlive() || !step.ActiveInHierarchy) return null;
        if (CanTakePress(engine, step)) return OnScreen(engine, step) ? step : null;
        if (AcceptsPress(step)) return null;
        var t = step.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (PressableIn(engine, t.GetChild(i).GameObject) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Parked beside the screen (a next button before it slides in) is out of a finger's reach; a button
    /// whose centre sits just past the edge still shows most of itself.
    /// </summary>
    private static bool OnScreen(GameEngine engine, GameObject obj)
    {
        var x = ScreenPointOf(engine, obj).X;
        return x >= -EdgeMargin && x <= engine.Options.ScreenWidth + EdgeMargin;
    }

    private const float EdgeMargin = 120f;

    private static bool AcceptsPress(GameObject obj)
    {
        if (obj.GetComponent<Button>() is { } button) return button.Interactable && button.Enabled;
        if (obj.GetComponent<BoxCollider>() is { } box) return box.Enabled;
        return obj.GetComponent<Graphic>() is { RaycastTarget: true };
    }
}
