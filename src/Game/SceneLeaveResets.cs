using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game;

/// <summary>
/// What one scene must never hand to the next, whichever button left it: the eating gate closes, no topping
/// stays chosen for placing, and the mincer's buzz stops. Each scene that needs them opens them again itself.
/// </summary>
public static class SceneLeaveResets
{
    /// <summary>Resets on every scene change of this engine (before the new scene's first frame).</summary>
    public static void Install(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.SceneLoaded += static _ => Apply();
    }

    public static void Apply()
    {
        var gm = GameManager.Instance;
        gm._G_Eat = 0;
        gm._Generate = 0;
        if (LoopVibration.IsVibrating) LoopVibration.StopVib();
    }
}
