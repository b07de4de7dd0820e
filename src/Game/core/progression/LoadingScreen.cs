using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>Hands a scene to the loading panel (or loads it directly when the scene has no panel).</summary>
public static class LoadingScreen
{
    private const string PopUpLayer = "Popup";
    private const int PopUpOrder = 900;

    public static void Open(GameEngine engine, GameObject? panel, string scene)
    {
        var handler = panel?.GetComponent<LoadingHandeler_ZUN>();
        if (panel is null || handler is null)
        {
            engine.Scenes.Load(scene);
            return;
        }
        LoadingHandeler_ZUN.sceneName = scene;
        // Opened from a pop-up (the level-complete one): the panel must cover it, not wait underneath it.
        if (panel.GetComponent<Canvas>() is { } layer) (layer.SortingLayerName, layer.SortingOrder) = (PopUpLayer, PopUpOrder);
        panel.SetActive(true);
        handler.Enabled = true;
    }
}
