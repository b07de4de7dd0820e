/*
 * Tests the angle arithmetic behind a finger-driven wheel and the RotationManager that applies it.
 * The spin tests press on a circle round the origin, move the finger along it with Circle, one
 * step per frame, and read the wheel's Z angle, the current spin and the laps left. The delta
 * limit, the slow-down rate and the lap count are set before the first step. Time matters
 * throughout, because both the turn per frame and the slow-down scale with the frame time.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Tests.Components;

public sealed class SpinWheelTests
{
    /// <summary>
    /// Radius of the finger's circle in world units, small enough that its lowest point, y = -1.5,
    /// still spins the wheel.
    /// </summary>
    private const float Radius = 1.5f;

    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(90f, 90f, 0f)]
    public void The_finger_turn_is_the_shortest_signed_difference(float from, float to, float delta)
        => Assert.Equal(delta, SpinAngles.ShortestDelta(from, to), 3);

    [Fact]
    public void Angles_run_counter_clockwise_from_the_right_between_0_and_360()
    {
        Assert.Equal(0f, SpinAngles.Around(Vector2.Zero, new Vector2(2, 0)), 3);
        Assert.Equal(90f, SpinAngles.Around(Vector2.Zero, new Vector2(0, 2)), 3);
        Assert.Equal(270f, SpinAngles.Around(Vector2.Zero, new Vector2(0, -2)), 3);
    }

    [Fact]
    public void After_its_laps_the_wheel_rests_for_22_seconds_then_spins_again_without_counting()
    {
        using var table = new KitchenTable();
        var wheel = table.Engine.CreateObject("Wheel");
        var spin = table.Engine.CreateObject("Spin").AddComponent<RotationManager>();
        spin.object_to_be_rotated = wheel;
        (spin.glPlFltDeltaLimit, spin.glPlFltDeltaReduce, spin.glPlIntLapsBeforeStopping) = (30f, 1000f, 3);
        table.Host.Step();
        Assert.Same(spin, RotationManager.Instance);

        table.PressAt(OnCircle(0f));
        // 1070° make two full laps, so one of the three is left. At 10° a frame that is 107 frames
        // of 10/60°, about 17.8° of wheel turn.
        Circle(table, degrees: 3 * 360 - 10);
        Assert.Equal(1, spin.LapsLeft);
        Assert.True(spin.glPlBoolCanRotate);
        var turned = wheel.Transform.LocalEulerAngles.Z;
        Assert.Equal((3 * 360 - 10) / 60f, turned, 1); // each frame turns the finger's 10° × the frame time

        // One more step of 10° closes the third lap, and that stops the wheel.
        Circle(table, degrees: 10, from: 3 * 360 - 10);
        Assert.False(spin.glPlBoolCanRotate);
        var resting = wheel.Transform.LocalEulerAngles.Z;
        // The finger is still down and goes round once more, which must not move a resting wheel.
        Circle(table, degrees: 360, from: 0);
        Assert.Equal(resting, wheel.Transform.LocalEulerAngles.Z, 3);
        table.ReleaseAt(OnCircle(0f));

        // The circling took 36 frames and the release one, about 0.62 s. Adding 20.8 s gives 21.4
        // s, just short of the 22 s rest, and the next 0.7 s passes it.
        table.Host.AdvanceSeconds(20.8f); // 0.62 s of circling and the release have passed since the stop
        Assert.False(spin.glPlBoolCanRotate);
        table.Host.AdvanceSeconds(0.7f);
        Assert.True(spin.glPlBoolCanRotate);
        Assert.False(spin.CountsLaps);

        table.PressAt(OnCircle(0f));
        // Four laps exceed the limit of three, so a wheel that still counted would have stopped on
        // the way.
        Circle(table, degrees: 4 * 360);
        Assert.True(spin.glPlBoolCanRotate);
        Assert.Equal(resting + 4 * 360 / 60f, wheel.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void The_finger_turn_is_clamped_and_the_wheel_coasts_to_a_stop_after_the_release()
    {
        using var table = new KitchenTable();
        var wheel = table.Engine.CreateObject("Wheel");
        var spin = table.Engine.CreateObject("Spin").AddComponent<RotationManager>();
        spin.object_to_be_rotated = wheel;
        (spin.glPlFltDeltaLimit, spin.glPlFltDeltaReduce, spin.glPlIntLapsBeforeStopping) = (5f, 2f, 100);
        table.Host.Step();

        table.PressAt(OnCircle(0f));
        // Steps of 30° are far above the limit of 5, so the spin must read exactly 5.
        Circle(table, degrees: 90, step: 30f);
        Assert.Equal(5f, spin.SpinDelta, 3);
        table.ReleaseAt(OnCircle(90f));
        table.Host.AdvanceSeconds(1f);
        // Sixty frames at a factor of 1 - 2/60 leave about 13 % of 5, roughly 0.65.
        Assert.InRange(spin.SpinDelta, 0.5f, 1f); // lerped towards 0 by 2 × frame time each frame
        var coasting = wheel.Transform.LocalEulerAngles.Z;
        table.Host.AdvanceSeconds(1f);
        Assert.True(wheel.Transform.LocalEulerAngles.Z > coasting);
    }

    [Fact]
    public void Presses_below_the_wheel_area_do_not_spin_it()
    {
        using var table = new KitchenTable();
        var wheel = table.Engine.CreateObject("Wheel");
        var spin = table.Engine.CreateObject("Spin").AddComponent<RotationManager>();
        spin.object_to_be_rotated = wheel;
        (spin.glPlFltDeltaLimit, spin.glPlFltDeltaReduce, spin.glPlIntLapsBeforeStopping) = (30f, 1f, 3);
        table.Host.Step();
        table.PressAt(new Vector3(-3f, -2.5f, 0f));
        // The finger passes below the wheel from left to right, which would change its angle round
        // the centre if the press had been accepted.
        table.DragTo(new Vector3(3f, -2.5f, 0f), 20);
        table.ReleaseAt(new Vector3(3f, -2.5f, 0f));
        Assert.Equal(0f, wheel.Transform.LocalEulerAngles.Z);
        Assert.Equal(3, spin.LapsLeft);
    }

    [Fact]
    public void Zoom_steps_by_a_tenth_within_its_limits()
    {
        using var table = new KitchenTable();
        var wheel = table.Engine.CreateObject("Wheel");
        var spin = table.Engine.CreateObject("Spin").AddComponent<RotationManager>();
        spin.object_to_be_rotated = wheel;
        // Twenty tenths up from 1 would reach 3 and thirty down from 2 would reach -1, so both
        // loops run into a limit.
        for (var i = 0; i < 20; i++) spin.zoom_in();
        Assert.Equal(2f, wheel.Transform.LocalScale.X, 3);
        for (var i = 0; i < 30; i++) spin.zoom_out();
        Assert.Equal(0.5f, wheel.Transform.LocalScale.X, 3);
        Assert.Equal(1f, wheel.Transform.LocalScale.Z);
    }

    private static Vector3 OnCircle(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector3(Radius * MathF.Cos(r), Radius * MathF.Sin(r), 0f);
    }

    /// <summary>Moves the held finger round the wheel, one step per frame.</summary>
    private static void Circle(KitchenTable table, float degrees, float from = 0f, float step = 10f)
    {
        // The angle moves on by whole steps, so degrees should be a multiple of step or the rest
        // is not travelled. The small tolerance keeps the last step when a fractional step has
        // picked up rounding error.
        for (var d = step; d <= degrees + 1e-3f; d += step) table.DragTo(OnCircle(from + d), 1);
    }
}
