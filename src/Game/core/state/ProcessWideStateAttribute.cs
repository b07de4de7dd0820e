namespace PipKitchen.Game.Core;

/// <summary>
/// Marks a class that keeps run-wide state in static fields. The class must have a parameterless
/// static <c>ResetStatics()</c> that puts every such field back to its process-start value;
/// <see cref="ProcessWideState.ResetAll"/> calls them all.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProcessWideStateAttribute : Attribute
{
}
