using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A station's destination check. When another box starts to overlap this object's box, the zone tests
/// whether the pair is the one it waits for and, if so, runs its steps as a routine (waits in seconds between
/// steps; the routine keeps running while the child drags other items). A pair that does not match changes
/// nothing. Zones that also react to the overlap ending override <see cref="Behaviour"/>'s trigger exit and
/// use <see cref="Matches"/> themselves.
/// </summary>
public abstract class TriggerZone : Behaviour
{
    /// <summary>Whether this entering box is the item this zone waits for.</summary>
    public abstract bool Matches(BoxCollider other);

    /// <summary>The station's steps for a matching entry; the first runs in the frame of the entry.</summary>
    protected abstract IEnumerator MatchedEntry(BoxCollider other);

    /// <summary>Seconds to wait after the entry before testing the pair (0: test at once).</summary>
    protected virtual float WaitBeforeMatch => 0f;

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (WaitBeforeMatch > 0f) StartRoutine(MatchAfterWait(other));
        else if (Matches(other)) StartRoutine(MatchedEntry(other));
    }

    private IEnumerator MatchAfterWait(BoxCollider other)
    {
        yield return Wait.Seconds(WaitBeforeMatch);
        if (other.IsAlive() && Matches(other)) yield return MatchedEntry(other);
    }
}
