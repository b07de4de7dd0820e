using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>Keeps its music object across scene loads; a second visit of its scene does not add a second copy.</summary>
public sealed class BgSoundScript : Behaviour
{
    protected override void Awake() => KeptOnce.DiscardIfDuplicate(this);

    protected override void Start() => KeptOnce.Keep(this);
}
