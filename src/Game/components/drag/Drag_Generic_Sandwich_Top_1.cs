using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>The top slice of the sandwich topping: the same clamped handle as the burger's top bun.</summary>
public sealed class Drag_Generic_Sandwich_Top_1 : ClampedDragHandle
{
    public GameObject? Hand_Burger;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        HideHint(Hand_Burger, nameof(Hand_Burger));
    }
}
