using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Promo;

/// <summary>The privacy panel with a link to the policy; gone for good once accepted.</summary>
public sealed class PrivacyPanel_ZUN : Behaviour
{
    protected override void Start()
    {
        if (Engine.Prefs.GetInt(saved_keys.PrivacyPolicy, 0) == 1) GameObject.SetActive(false);
    }

    public void VisitWebsite() => PromoLinks.Open(Engine, PromoLinks.PrivacyPolicy(Engine));

    /// <summary>Records the consent: the consent button calls it only once a grown-up passed the gate.</summary>
    public void AcceptOurPrivacyPolicy() => Engine.Prefs.SetInt(saved_keys.PrivacyPolicy, 1);
}
