using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// Each time this object is shown, <see cref="Target"/> is hidden: a scene's loose helper (a preview, a hint)
/// goes away when a pop-up covers the table.
/// </summary>
public sealed class HideWhenShown : Behaviour
{
    public GameObject? Target;

    protected override void OnEnable() => Target?.SetActive(false);
}
