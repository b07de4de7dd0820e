/*
 * Checks when a trigger zone on a dragged item accepts an entry and how its timed steps go on
 * afterwards. Most tests drag a real handle into a named destination, which makes the zone compare
 * its two wired names and, on a match, run MatchedEntry as a coroutine. CountingZone counts the
 * start and the end of those steps, and LateZone adds a wait before the comparison. The last test
 * calls the shared tag-and-name rule directly, without a drag.
 */
using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Tests.Components;

public sealed class ZoneTests
{
    // The zone's own object is "Petty_2" and the destination is "Plate_Coll"; each row names what the scene wired.
    [Theory]
    [InlineData("Petty_2", "Plate_Coll", true)]
    [InlineData("Petty_1", "Plate_Coll", false)]   // a zone bound to another patty
    [InlineData("Petty_2", "Pan_Coll", false)]     // waiting for another destination
    [InlineData("petty_2", "Plate_Coll", false)]   // case counts
    [InlineData("Petty_2", "Plate_Coll ", false)]  // so does a trailing space
    [InlineData("", "", false)]                     // unset names match nothing
    public void A_zone_runs_its_steps_only_for_its_own_item_entering_its_own_destination(string gameObject, string colGameObject, bool runs)
    {
        using var table = new KitchenTable();
        var item = table.Handle<Petty_Fry_Burger_Drag>("Petty_2", new Vector3(-3f, 0f, 0f));
        var zone = item.GameObject.AddComponent<CountingZone>();
        zone._Game_Object = gameObject;
        zone._Col_Game_Object = colGameObject;
        table.Destination("Plate_Coll", new Vector3(2f, 0f, 0f));

        table.PressAt(new Vector3(-3f, 0f, 0f));
        table.DragTo(new Vector3(2f, 0f, 0f), 5);
        // The steps wait 0.5 s, and the item has entered by the end of the drag, so this is enough
        // for a matched zone to finish.
        table.Host.AdvanceSeconds(0.5f);
        table.ReleaseAt(new Vector3(2f, 0f, 0f));

        // A single drag must start the steps once at most, so the count would also reveal a
        // repeated entry.
        Assert.Equal(runs ? 1 : 0, zone.Started);
        Assert.Equal(runs ? 1 : 0, zone.Finished);
    }

    [Fact]
    public void A_zone_steps_on_through_its_waits_while_other_items_are_dragged()
    {
        using var table = new KitchenTable();
        var item = table.Handle<Bottle_Drag_Burger>("Bottle_1", new Vector3(-3f, 0f, 0f));
        var zone = item.GameObject.AddComponent<CountingZone>();
        (zone._Game_Object, zone._Col_Game_Object) = ("Bottle_1", "Bowl");
        table.Destination("Bowl", new Vector3(2f, 0f, 0f));
        // The spoon starts two units above the bottle, so the second press picks up the spoon
        // alone.
        var other = table.Handle<Drag>("Spoon", new Vector3(-3f, 2f, 0f));

        table.PressAt(new Vector3(-3f, 0f, 0f));
        table.DragTo(new Vector3(2f, 0f, 0f), 3);
        table.ReleaseAt(new Vector3(2f, 0f, 0f));
        // The steps have begun but are still in their half-second wait, even though the item has
        // been let go.
        Assert.Equal((1, 0), (zone.Started, zone.Finished));
        table.PressAt(new Vector3(-3f, 2f, 0f));
        table.DragTo(new Vector3(0f, 2f, 0f), 20);
        // The spoon's 20 frames are about 0.33 s, so even with the frames before them the wait is
        // not over.
        Assert.Equal(0, zone.Finished);
        table.Host.AdvanceSeconds(0.6f);
        table.ReleaseAt(new Vector3(0f, 2f, 0f));
        Assert.Equal(1, zone.Finished);
        // The spoon met no destination and is back where it started, so the running zone did not
        // disturb its return.
        Assert.Equal(new Vector3(-3f, 2f, 0f), other.Transform.Position);
    }

    [Fact]
    public void A_zone_that_tests_after_a_wait_sees_names_as_they_are_then()
    {
        using var table = new KitchenTable();
        var item = table.Handle<Drag>("Spoon", new Vector3(-3f, 0f, 0f));
        var zone = item.GameObject.AddComponent<LateZone>();
        (zone._Game_Object, zone._Col_Game_Object) = ("Spoon", "Pan_Coll");
        var pan = table.Destination("Pan_Coll", new Vector3(2f, 0f, 0f));

        table.PressAt(new Vector3(-3f, 0f, 0f));
        table.DragTo(new Vector3(2f, 0f, 0f), 3);
        // The drag took three frames, about 0.05 s, so the 0.1 s wait is still running when the
        // name changes.
        pan.Name = "Pan_Coll_Used"; // renamed within the wait: the late test no longer matches
        // The late comparison must have happened by now; without this time a count of 0 would
        // prove nothing.
        table.Host.AdvanceSeconds(0.3f);
        table.ReleaseAt(new Vector3(2f, 0f, 0f));
        Assert.Equal(0, zone.Started);
    }

    [Theory]
    [InlineData("meat", "jug_coll", true)]
    [InlineData("meat", "Jug_coll", false)]
    [InlineData("Untagged", "jug_coll", false)]
    public void Fixed_name_and_tag_zones_use_the_same_exact_rule(string ownTag, string otherName, bool matches)
    {
        using var table = new KitchenTable();
        var own = table.Engine.CreateObject("Meat_1");
        own.Tag = ownTag;
        var other = table.Engine.CreateObject(otherName);
        // The tag is read from the zone's own object and the name from the other one, and both
        // must match exactly: "Jug_coll" fails on its capital letter alone.
        Assert.Equal(matches, ZoneMatch.TagAndName(own, other, "meat", "jug_coll"));
    }
}

/// <summary>A zone whose matched steps wait half a second in the middle, as station zones do.</summary>
internal class CountingZone : NamedTriggerZone
{
    /// <summary>
    /// Goes up only after a match. While it is ahead of Finished, the steps are inside their wait.
    /// </summary>
    public int Started;
    public int Finished;

    /// <summary>
    /// Runs only once the names have matched. The wait in the middle lets a test look at the state
    /// before and after it.
    /// </summary>
    protected override IEnumerator MatchedEntry(BoxCollider other)
    {
        Started++;
        yield return Wait.Seconds(0.5f);
        Finished++;
    }
}

internal sealed class LateZone : CountingZone
{
    /// <summary>
    /// Delays the comparison by 0.1 s, about six frames, so names are read after the wait and not
    /// at the moment of entry.
    /// </summary>
    protected override float WaitBeforeMatch => 0.1f;
}
