using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps;

namespace PipKitchen.Game.Promo;

/// <summary>
/// The exit confirmation. Its own back-key handling serves scenes without the menu's back-key owner
/// (<see cref="MainMenuButtons_QJ"/>); where that one is present it opens this pop-up itself.
/// </summary>
public sealed class Exit_Panel : Behaviour
{
    public GameObject? Exit_Panel_Pop_Up;
    public GameObject? All_Btn;
    public GameObject? All_Panel;

    protected override void Update()
    {
        if (!Engine.Input.BackPressed || MainMenuButtons_QJ.OwnsBackKey(Engine) || GrownUpGate.Blocks(Engine)) return;
        Exit_Panel_Pop_Up?.SetActive(true);
        All_Btn?.SetActive(false);
        All_Panel?.SetActive(false);
    }

    public void Exit_Panel_Yes_Btn() => AppQuit.Request(Engine);

    public void Exit_Panel_No_Btn()
    {
        Exit_Panel_Pop_Up?.SetActive(false);
        if (Engine.Prefs.GetInt(saved_keys.PrivacyPolicy, 0) != 1) return;
        All_Btn?.SetActive(true);
        All_Panel?.SetActive(true);
    }
}
