namespace PipKitchen.Game.Components;

/// <summary>A plain carried item that snaps back where it was picked up.</summary>
public sealed class Drag : DragHandle
{
}
