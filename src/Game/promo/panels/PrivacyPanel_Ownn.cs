using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Promo;

/// <summary>The consent panel that keeps the menu's buttons, exit and rate panels away until it is accepted.</summary>
public sealed class PrivacyPanel_Ownn : Behaviour
{
    public GameObject? All_Btn;
    public GameObject? Exit_Panel;
    public GameObject? Rate_Us_Panel;

    protected override void Start()
    {
        if (Engine.Prefs.GetInt(saved_keys.PrivacyPolicy, 0) != 1) return;
        GameObject.SetActive(false);
        ShowMenu();
    }

    /// <summary>Records the consent: the consent button calls it only once a grown-up passed the gate.</summary>
    public void AcceptPrivacyPolicy()
    {
        Engine.Prefs.SetInt(saved_keys.PrivacyPolicy, 1);
        ShowMenu();
    }

    private void ShowMenu()
    {
        All_Btn?.SetActive(true);
        Exit_Panel?.SetActive(true);
        Rate_Us_Panel?.SetActive(true);
    }
}
