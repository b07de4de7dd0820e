using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Autoplay;

/// <summary>Which scene objects a finger can press now, and where they are on the design screen.</summary>
internal static class Targets
{
    public static GameObject? FindTappable(GameEngine engine, string name)
    {
        var obj = engine.Find(name);
        return obj is not null && obj.ActiveInHierarchy ? obj : null;
    }

    public static Vector2 ScreenPointOf(GameEngine engine, GameObject obj)
    {
        var p = obj.Transform.Position;
        return new Vector2(engine.Options.ScreenWidth / 2f + p.X * 100f, engine.Options.ScreenHeight / 2f - p.Y * 100f);
    }

    public static bool IsStandIn(GameEngine engine) => engine.FindObjectOfType<StandInScene>() is not null;
}
