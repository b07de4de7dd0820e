using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Autoplay;

/// <summary>Which scene objects a finger can press now, and where they are on the design screen.</summary>
internal static class Targets
{
    /// <summary>
    /// The named active object when it can take a press right now: its button is interactable or its collider
    /// is on, and nothing else lies on top of it at its centre (a child can only press what it sees).
    /// </summary>
    public static GameObject? FindTappable(GameEngine engine, string name)
    {
        var obj = engine.Find(name);
        return NextThing.CanTakePress(engine, obj) ? obj : null;
    }

    /// <summary>A button parked off screen (waiting to slide in) still answers a hit test there; no finger reaches it.</summary>
    public static bool IsOnScreen(GameEngine engine, Vector2 at)
        => at.X >= 0f && at.Y >= 0f && at.X < engine.Options.ScreenWidth && at.Y < engine.Options.ScreenHeight;

    public static Vector2 ScreenPointOf(GameEngine engine, GameObject obj) => NextThing.ScreenPointOf(engine, obj);
}
