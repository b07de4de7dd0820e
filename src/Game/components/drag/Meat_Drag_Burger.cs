namespace PipKitchen.Game.Components;

/// <summary>A meat piece of the meat machine: carried to the jug, then back (hidden by then if the jug took it).</summary>
public sealed class Meat_Drag_Burger : DragHandle
{
}
