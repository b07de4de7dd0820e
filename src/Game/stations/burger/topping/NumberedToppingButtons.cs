using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>An item button of the topping pop-ups: its sprite-button message chooses item <see cref="Number"/> (1..21).</summary>
public sealed class Topping_Item_Btn : Behaviour
{
    public int Number;

    public void Pressed() => Burger_Topping_Main._inst?.Change_Sprite_Btn(Number);
}

/// <summary>A category button that opens pop-up <see cref="Number"/> (1-based) of the topping table.</summary>
public sealed class Topping_Category_Btn : Behaviour
{
    public int Number;

    public void Pressed() => Burger_Topping_Main._inst?.Toping_Btn(Number);
}
