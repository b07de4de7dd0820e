using PipKitchen.Engine;

namespace PipKitchen.Game.Ads;

/// <summary>A loading panel that starts hidden until its scene shows it.</summary>
public sealed class LoadScreenWithNativeAd_ZUN : Behaviour
{
    protected override void Start() => GameObject.SetActive(false);
}
