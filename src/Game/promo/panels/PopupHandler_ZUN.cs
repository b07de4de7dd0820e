using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Promo;

/// <summary>
/// The rate pop-up: every third menu visit until the store page was opened from it. The rate button asks
/// a grown-up first, and "AppRate" (with "rateus", so from then on the menu's back key offers the exit
/// panel instead) is saved only once the browser really started: a dismissed gate records nothing.
/// </summary>
public sealed class PopupHandler_ZUN : Behaviour
{
    public int ratePopupCount;
    public bool showingRatePopup;
    public GameObject? rateUsPopUp;

    protected override void Start()
    {
        showingRatePopup = false;
        var prefs = Engine.Prefs;
        if (prefs.GetInt(saved_keys.AppRate, 0) == 1) return;
        ratePopupCount = prefs.GetInt(saved_keys.ratePopupCount, saved_keys.ratePopupCount_WhenAbsent);
        if (ratePopupCount % 3 == 0)
        {
            rateUsPopUp?.SetActive(true);
            showingRatePopup = true;
        }
        prefs.SetInt(saved_keys.ratePopupCount, ratePopupCount + 1);
    }

    public void RateUs()
    {
        try
        {
            PromoLinks.Open(Engine, PromoLinks.RateUs(Engine), Rated);
        }
        catch (Exception ex)
        {
            GeneralScript.SendExceptionEmail(Engine.Log, ex.Message, GetType().Name + " : " + "RateUs()");
        }
    }

    private void Rated()
    {
        Engine.Prefs.SetInt(saved_keys.AppRate, 1);
        Engine.Prefs.SetInt(saved_keys.rateus, 1);
        rateUsPopUp?.SetActive(false);
        showingRatePopup = false;
    }
}
