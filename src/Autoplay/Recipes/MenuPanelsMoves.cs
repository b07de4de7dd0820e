using System.Collections;
using PipKitchen.Game.Scenes.Promo;

namespace PipKitchen.Autoplay;

/// <summary>
/// What a grown-up does about the menu's panels before a child plays: gives the privacy consent through
/// the grown-up gate the first time and closes the rate pop-up when it comes up.
/// </summary>
internal static class MenuPanelsMoves
{
    public static IEnumerator Dismiss(AutoplayPlayer player)
    {
        // The panels decide whether to show in their first frames.
        yield return AutoplayPlayer.Frames(3);
        if (player.Engine.Find(PromoLayout.ConsentPanel) is not null) yield return ScriptedGrownUp.GiveConsent(player);
        yield return AutoplayPlayer.Frames(3);
        if (player.Engine.Find(PromoLayout.RatePopUp) is not null) yield return player.Tap(PromoLayout.RateClose);
    }
}
