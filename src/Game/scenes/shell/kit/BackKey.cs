using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Promo;
using PipKitchen.Game.Scenes.Progression;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// The back key (Escape) in every scene: it closes the panel or gate on top first; with none open it does
/// what the scene's home button does, resets and all. The main menu keeps its own back-key panels, and a
/// panel without a way to close (consent, loading, a finished level) simply waits.
/// </summary>
public sealed class BackKey : Behaviour
{
    public const string ObjectName = "Back_Key";

    /// <summary>Home buttons by the names the scenes give them.</summary>
    private static readonly string[] HomeNames = [.. HomeButtons.All, FinalMealSceneBuilder.HomeButton];

    public static void AddTo(GameEngine engine) => engine.CreateObject(ObjectName).AddComponent<BackKey>();

    /// <summary>True when the back key belongs to an open panel this press (so the menu's own handling stands aside).</summary>
    public static bool PanelTakesIt(GameEngine engine) => ScreenCover.TopOpen(engine) is { Close: not null };

    protected override void Update()
    {
        if (!Engine.Input.BackPressed) return;
        if (ScreenCover.TopOpen(Engine) is { } panel)
        {
            panel.Close?.Invoke();
            return;
        }
        if (MainMenuButtons_QJ.OwnsBackKey(Engine)) return;
        foreach (var name in HomeNames)
            if (Engine.Find(name)?.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true } home)
            {
                home.Click();
                return;
            }
    }
}
