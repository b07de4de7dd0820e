namespace PipKitchen.Game.Components;

/// <summary>A seasoning bottle or the onion plate of the beater bowl: carried over the bowl, then back.</summary>
public sealed class Bottle_Drag_Burger : DragHandle
{
}
