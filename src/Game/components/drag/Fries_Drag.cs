namespace PipKitchen.Game.Components;

/// <summary>Fried fries of the fryer: carried to the box, then back.</summary>
public sealed class Fries_Drag : DragHandle
{
}
