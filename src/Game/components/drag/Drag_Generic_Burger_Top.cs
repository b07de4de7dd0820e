using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>The top bun of the burger topping: a clamped handle that hides its hint hand when picked up.</summary>
public sealed class Drag_Generic_Burger_Top : ClampedDragHandle
{
    public GameObject? Hand_Burger;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        HideHint(Hand_Burger, nameof(Hand_Burger));
    }
}
