/*
 * Checks when two box colliders count as a trigger pair and who is told as the pair begins and
 * ends. Each test places items, steps the host and compares a shared Journal list, cleared between
 * phases where only the new lines matter. Pairs are worked out during a step and remembered until
 * the next, so moves, resizes and switches have no effect on the journal until the host steps
 * again.
 */
using System.Numerics;

namespace PipKitchen.Engine.Tests.Space;

public sealed class TriggerTests
{
    [Theory]
    // trigger on a / b, rigid body on a / b, body on b's parent instead, expected pair
    [InlineData(true, false, false, true, false, true)]
    [InlineData(false, true, true, false, false, true)]
    [InlineData(true, true, false, false, true, true)]
    [InlineData(true, false, false, false, false, false)] // no body
    [InlineData(false, false, true, true, false, false)]  // no trigger
    public void APairNeedsATriggerAndABody(bool triggerA, bool triggerB, bool bodyA, bool bodyB, bool bodyOnParentOfB, bool expected)
    {
        using var w = new SpaceWorld();
        var a = w.Item("a", Vector3.Zero, trigger: triggerA, body: bodyA);
        var holder = w.Engine.CreateObject("holder");
        // A body on a parent counts for the child's collider, so the third case pairs up although
        // neither item has a body itself.
        if (bodyOnParentOfB) holder.AddComponent<Rigidbody>();
        // At z = 3 the unit-deep boxes are two units apart in depth, yet pairs are expected: only
        // X and Y decide an overlap.
        var b = w.Item("b", new Vector3(0.5f, 0.5f, 3), trigger: triggerB, body: bodyB, parent: holder.Transform);
        var j = Journal.On(new List<string>(), a, b);

        w.Host.Step();

        Assert.Equal(expected ? new[] { "a.Enter:b", "b.Enter:a" } : [], j);
        w.Host.StepFrames(3);
        Assert.Equal(expected ? 2 : 0, j.Count); // enter is told once, not every frame
    }

    [Fact]
    public void MovingApartOrShrinkingAwayEndsThePairForBoth()
    {
        using var w = new SpaceWorld();
        var zone = w.Item("zone", Vector3.Zero, trigger: true);
        var item = w.Item("item", new Vector3(3, 0, 0), body: true);
        var j = Journal.On(new List<string>(), zone, item);

        w.Host.Step();
        Assert.Empty(j);
        // Both boxes are 1 wide, so they overlap while their centres are less than 1 apart: 0.9
        // enters, 1.0 exits, 0.2 enters again.
        item.Transform.Position = new Vector3(0.9f, 0, 0);
        w.Host.Step();
        item.Transform.Position = new Vector3(1.0f, 0, 0); // edges touching is not overlapping
        w.Host.Step();
        item.Transform.Position = new Vector3(0.2f, 0, 0);
        w.Host.Step();
        // An empty box overlaps nothing, even though its point at x = 0 lies inside the item's
        // span from -0.3 to 0.7.
        zone.GetComponent<BoxCollider>()!.Size = Vector3.Zero;
        w.Host.Step();

        Assert.Equal(new[]
        {
            "zone.Enter:item", "item.Enter:zone", "zone.Exit:item", "item.Exit:zone",
            "zone.Enter:item", "item.Enter:zone", "zone.Exit:item", "item.Exit:zone",
        }, j);
    }

    [Fact]
    public void DisablingTellsBothButSwitchingOffOrDestroyingTellsOnlyTheSurvivor()
    {
        using var w = new SpaceWorld();
        var zone = w.Item("zone", Vector3.Zero, trigger: true);
        var item = w.Item("item", Vector3.Zero, body: true);
        var j = Journal.On(new List<string>(), zone, item);
        var box = item.GetComponent<BoxCollider>()!;
        w.Host.Step();
        j.Clear();

        // Only the collider goes off; both objects stay active, so both journals can still hear
        // the exit.
        box.Enabled = false;
        w.Host.Step();
        Assert.Equal(new[] { "zone.Exit:item", "item.Exit:zone" }, j);
        box.Enabled = true;
        w.Host.Step();
        j.Clear();

        // The item's own Journal goes inactive with it, so the zone alone is told.
        item.SetActive(false);
        w.Host.Step();
        Assert.Equal(new[] { "zone.Exit:item" }, j);
        // Coming back starts a new pair; its Enter lines are cleared so that the destroy phase
        // begins with an empty list.
        item.SetActive(true);
        w.Host.Step();
        j.Clear();

        w.Engine.Destroy(zone);
        w.Host.StepFrames(2);
        Assert.Equal(new[] { "item.Exit:zone" }, j);
        // The pair with the destroyed zone must be dropped from the engine's record as well, not
        // just reported.
        Assert.Equal(0, w.Engine.TriggerPairCount);
    }

    [Fact]
    public void DisableAndEnableWithinOneFrameIsNoExit()
    {
        using var w = new SpaceWorld();
        var zone = w.Item("zone", Vector3.Zero, trigger: true);
        var item = w.Item("item", Vector3.Zero, body: true);
        var j = Journal.On(new List<string>(), zone, item);
        w.Host.Step();
        j.Clear();

        var box = zone.GetComponent<BoxCollider>()!;
        // Pairs are compared only during a step. By then the collider is on again, so the pair
        // looks unbroken and neither Exit nor a second Enter is told.
        box.Enabled = false;
        box.Enabled = true;
        w.Host.Step();

        Assert.Empty(j);
    }

    [Fact]
    public void TurnedAndScaledBoxesOverlapByTheirWorldBounds()
    {
        using var w = new SpaceWorld();
        var zone = w.Item("zone", Vector3.Zero, w: 2, h: 0.2f, trigger: true);
        // The flat bar reaches y = 0.1 and the item spans 0.7 to 0.9, so they start apart. Turned
        // by 90 degrees, the bar reaches y = 1 and crosses it.
        var item = w.Item("item", new Vector3(0, 0.8f, 0), w: 0.2f, h: 0.2f, body: true);
        var j = Journal.On(new List<string>(), zone, item);

        w.Host.Step();
        Assert.Empty(j);
        zone.Transform.LocalEulerAngles = new Vector3(0, 0, 90); // the bar now stands up through the item
        w.Host.Step();
        Assert.Equal(2, j.Count);
        zone.Transform.LocalEulerAngles = Vector3.Zero;
        // Height 0.2 × 10 = 2, the same reach as the turned bar. Both changes happen before the
        // next step, so the pair carries on and the count stays at 2.
        zone.Transform.LocalScale = new Vector3(1, 10, 1);
        w.Host.Step();
        Assert.Equal(2, j.Count);
        var bounds = zone.GetComponent<BoxCollider>()!.WorldBounds;
        Assert.Equal(2f, bounds.Size.X, 4);
        Assert.Equal(2f, bounds.Size.Y, 4);
    }

    [Fact]
    public void BoxesOfOneBodyOrOneObjectDoNotMeetAndNonFiniteSizesAreRefused()
    {
        using var w = new SpaceWorld();
        var body = w.Item("body", Vector3.Zero, trigger: true, body: true);
        // The part has no body of its own and so belongs to its parent's. All three boxes overlap
        // at the origin, two of them triggers, so only the shared body keeps them silent.
        var part = w.Item("part", Vector3.Zero, parent: body.Transform);
        var second = body.AddComponent<BoxCollider>();
        second.IsTrigger = true;
        var j = Journal.On(new List<string>(), body, part);

        // The NaN is refused as a whole: Size keeps its earlier value of one in all directions,
        // and the log gets a line.
        second.Size = new Vector3(float.NaN, 1, 1);
        w.Host.Step();

        Assert.Empty(j);
        Assert.Equal(Vector3.One, second.Size);
        Assert.Contains(w.Engine.Log.Lines, l => l.Contains("non-finite size", StringComparison.Ordinal));
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheOtherSideIsStillTold()
    {
        using var w = new SpaceWorld();
        var zone = w.Item("zone", Vector3.Zero, trigger: true);
        // The zone is the side told first, so its exception comes before the item's turn. The zone
        // has no Journal, which leaves just the item's line.
        zone.AddComponent<ThrowsOnEnter>();
        var item = w.Item("item", Vector3.Zero, body: true);
        var j = Journal.On(new List<string>(), item);

        w.Host.Step();

        Assert.Equal(new[] { "item.Enter:zone" }, j);
        Assert.Equal(1, w.Engine.Log.ExceptionCount);
    }

    private sealed class ThrowsOnEnter : Behaviour
    {
        protected internal override void OnTriggerEnter(BoxCollider other) => throw new InvalidOperationException("zone");
    }
}
