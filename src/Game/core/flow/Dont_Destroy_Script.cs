using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>Keeps its object across scene loads; a second visit of its scene does not add a second copy.</summary>
public sealed class Dont_Destroy_Script : Behaviour
{
    protected override void Awake() => KeptOnce.DiscardIfDuplicate(this);

    protected override void Start() => KeptOnce.Keep(this);
}
