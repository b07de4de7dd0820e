using PipKitchen.Engine;

namespace PipKitchen.Game.Economy;

/// <summary>Buttons of the watch-video offer: ask the rewarded-video caller on this object, or open and close the offer.</summary>
public sealed class WatchVideoBtn : Behaviour
{
    public const string CallRewardedVideo = "CallRewardedVideo";

    public void OnClickWatchVideoFor20Coin()
    {
        Engine.Log.Info("Pass earn 20 coin method here");
        GameObject.SendMessage(CallRewardedVideo);
    }

    public void OpenWatchVideoPopUp() => Engine.FindObjectOfType<PopUpHandler>()?.OpenWatchVideoPopUP();

    public void CloseWatchVideoPopUp() => Engine.FindObjectOfType<PopUpHandler>()?.CloseWatchVideoPopUP();
}
