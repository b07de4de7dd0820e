using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps;

namespace PipKitchen.Game.Promo;

/// <summary>
/// The menu's back key and side links. The back key does one visible thing a press: it closes the rate
/// or exit panel when one is open, does nothing while the consent panel waits for an answer, and
/// otherwise opens the rate panel (the exit panel once the player has rated). Whether a panel is open
/// is read from the panels themselves, so the rate pop-up and the exit panel's own buttons keep it true.
/// </summary>
public sealed class MainMenuButtons_QJ : Behaviour
{
    public GameObject? ExistPanel;
    public GameObject? RateUs;
    public GameObject? GDPRPanel;
    public bool ispanel;

    /// <summary>Set by the scene: true when a panel on top (the more-games page, an ad) takes this press of the back key.</summary>
    public Func<bool>? BackKeyTaken;

    protected override void Start()
    {
        if (Engine.Prefs.GetInt(saved_keys.privacy, 0) != 0) return;
        GDPRPanel?.SetActive(true);
        ispanel = true;
    }

    protected override void Update()
    {
        // A gate that took this very press (or closes on it) leaves the menu's panels as they are.
        if (!Engine.Input.BackPressed || GrownUpGate.Blocks(Engine)) return;
        if (IsOpen(GDPRPanel) || BackKeyTaken?.Invoke() == true) return;
        ispanel = IsOpen(RateUs) || IsOpen(ExistPanel);
        if (ispanel)
        {
            ClosePanel();
            return;
        }
        ispanel = true;
        if (Engine.Prefs.GetInt(saved_keys.rateus, 0) != 0) ExistPanel?.SetActive(true);
        else RateUs?.SetActive(true);
    }

    public void ClosePanel()
    {
        RateUs?.SetActive(false);
        ExistPanel?.SetActive(false);
        ispanel = false;
    }

    public void ExitApplication() => AppQuit.Request(Engine);

    /// <summary>Records the consent: the consent button calls it only once a grown-up passed the gate.</summary>
    public void CloseGDPRPanel()
    {
        Engine.Prefs.SetInt(saved_keys.privacy, 1);
        GDPRPanel?.SetActive(false);
        ispanel = IsOpen(RateUs) || IsOpen(ExistPanel);
    }

    public void MoreGames() => PromoLinks.Open(Engine, PromoLinks.MoreGames(Engine));

    /// <summary>"rateus" records a grown-up's rating, so it is saved only once the store page really opened.</summary>
    public void RateUsLink() => PromoLinks.Open(Engine, PromoLinks.RateUs(Engine), () => Engine.Prefs.SetInt(saved_keys.rateus, 1));

    public void PrivacyPolicyLink() => PromoLinks.Open(Engine, PromoLinks.PrivacyPolicy(Engine));

    /// <summary>Exit_Panel leaves the back key to this component where both are in a scene.</summary>
    internal static bool OwnsBackKey(GameEngine engine) => engine.FindObjectOfType<MainMenuButtons_QJ>() is { } m && m.IsActiveAndEnabled;

    private static bool IsOpen(GameObject? panel) => panel is not null && panel.ActiveSelf;
}
