using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Economy;

/// <summary>An object that opens its reference pop-up when pressed (the idle hint stays off while it is up).</summary>
[ProcessWideState]
public sealed class Reference_Pop_Up_Active : Behaviour
{
    public const string AchievementsButton = "Achievements Button";
    public const string RayCastPanel = "RayCast_Panel";

    public GameObject? Refer_Donut_Pop_Up;
    public GameObject? Ads;
    public GameObject? Ray_Cast;
    public GameObject? Box_Collider;

    /// <summary>Told when the pop-up opens, so the idle hint stays off (the hint script sets it).</summary>
    public static Action<bool>? PopUpShown;

    internal static void ResetStatics() => PopUpShown = null;

    protected override void OnPointerDown()
    {
        Engine.Log.Info("OPrder_Pop_Up");
        if (Engine.Find(AchievementsButton) is { } achievements)
        {
            Engine.Log.Info("Find_button");
            if (achievements.GetComponent<Button>() is { } b) b.Enabled = false;
        }
        if (Engine.Find(RayCastPanel)?.GetComponent<Image>() is { } panel) panel.RaycastTarget = true;
        Ads?.SetActive(true);
        Ads?.SetActive(false);
        if (Refer_Donut_Pop_Up is { } popUp)
        {
            if (popUp.GetComponent<Pop_Scale_Downn>() is { } closer) closer.Enabled = false;
            Engine.Tweens.Scale(popUp, 1f, 1f);
        }
        PopUpShown?.Invoke(true);
        Ray_Cast?.SetActive(true);
        Box_Collider?.SetActive(true);
        Invoke(nameof(Active_Box_Collider), 1.1f);
    }

    public void Active_Box_Collider()
    {
        if (Refer_Donut_Pop_Up?.GetComponent<Pop_Scale_Downn>() is { } closer) closer.Enabled = true;
    }
}
