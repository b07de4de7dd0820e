using PipKitchen.Engine;
using PipKitchen.Game.Ads;

namespace PipKitchen.Game.Promo;

/// <summary>The share button: a screenshot of the scene through the scene's screenshot sharer.</summary>
public sealed class ShareScreenScript_ZUN : Behaviour
{
    public void ShareScreenShot()
    {
        if (GeneralScript._instance is { } sharer && sharer.IsAlive()) sharer.TakeScreenShot(null, null);
        else Engine.Log.Info("no screenshot sharer in this scene");
    }
}
