using PipKitchen.Engine;
using PipKitchen.Game.Ads;

namespace PipKitchen.Game.Core;

/// <summary>Hands a scene to the loading panel (or loads it directly when the scene has no panel).</summary>
public static class LoadingScreen
{
    public static void Open(GameEngine engine, GameObject? panel, string scene)
    {
        var handler = panel?.GetComponent<LoadingHandeler_ZUN>();
        if (panel is null || handler is null)
        {
            engine.Scenes.Load(scene);
            return;
        }
        LoadingHandeler_ZUN.sceneName = scene;
        panel.SetActive(true);
        handler.Enabled = true;
    }
}
