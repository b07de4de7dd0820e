namespace PipKitchen.Game.Components;

#pragma warning disable CS8981 // the scene designers' class name

/// <summary>A carried item that returns home when let go.</summary>
public sealed class dg : HomeReturningDragHandle
{
}
