/*
 * Handles the press that dismisses a reference pop-up, undoing what Reference_Pop_Up_Active
 * switched on when it opened.
 */
using PipKitchen.Engine;

namespace PipKitchen.Game.Economy;

/// <summary>A reference pop-up that shrinks away when pressed.</summary>
public sealed class Pop_Scale_Downn : Behaviour
{
    public GameObject? Ray_Cast;
    public GameObject? Box_Collider;

    protected override void OnPointerDown()
    {
        if (Engine.Find(Reference_Pop_Up_Active.AchievementsButton)?.GetComponent<Button>() is { } b) b.Enabled = true;
        Engine.Tweens.Scale(GameObject, 0f, 0.5f);
        // The shrink takes 0.5 seconds and this runs at 1, so the ray-cast objects stay on until
        // the pop-up has gone.
        Invoke(nameof(Ray_Cast_False), 1f);
    }

    public void Ray_Cast_False()
    {
        Ray_Cast?.SetActive(false);
        Box_Collider?.SetActive(false);
        if (Engine.Find(Reference_Pop_Up_Active.RayCastPanel)?.GetComponent<Image>() is { } panel) panel.RaycastTarget = false;
    }
}
