namespace PipKitchen.Game.Components;

/// <summary>A topping placed on the burger, which the child can move again.</summary>
public sealed class Generate_Item_Drag : StayWhereDroppedDragHandle
{
}
