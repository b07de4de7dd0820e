/*
 * Checks effects that run on the clock: looping tweens, pop-in panels, scene endings, delayed
 * moves, a timed animation and a marker that reacts to touch. Each test builds its objects on a
 * KitchenTable, advances the host by a chosen time and reads the state at that moment, so times
 * within a test add up. Components whose fields matter on activation are added to an inactive
 * object, set up and then switched on. Helpers at the end make sounds and particle bursts that are
 * looked up by name.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Tests.Components;

/// <summary>The tween effects that start with the scene, the pop-in scale and the scene endings.</summary>
public sealed class MotionEffectsTests
{
    /// <summary>
    /// The start is away from the origin, so a tween that moved to a fixed place instead of from
    /// the object's own position would show up.
    /// </summary>
    private static readonly Vector3 Own = new(1f, 1f, 0f);

    // Effect, seconds after the scene started, what is read, expected value, tolerance.
    [Theory]
    [InlineData(typeof(hearteffect), 0.5f, "sx", 0.8f, 0.02f)]
    [InlineData(typeof(hearteffect), 1.0f, "sx", 1.0f, 0.02f)]
    [InlineData(typeof(Next_Btn_Effect), 0.5f, "sy", 0.9f, 0.02f)]
    [InlineData(typeof(ScaleBtnEffect), 0.5f, "sx", 1.1f, 0.02f)]
    [InlineData(typeof(ArrowEffect), 0.2f, "sx", 0.98f, 0.002f)]
    [InlineData(typeof(ArrowEffect), 0.2f, "sy", 1.0f, 0f)]
    [InlineData(typeof(arrowneweffect), 0.5f, "y", 0.8f, 0.01f)]
    [InlineData(typeof(DownArrowEffect), 0.5f, "y", 0.8f, 0.01f)]
    [InlineData(typeof(DownArrowEffect), 0.5f, "z", -1f, 0.01f)]
    [InlineData(typeof(LeftArrowEffect), 0.5f, "x", 1.2f, 0.01f)]
    [InlineData(typeof(rightarrow), 0.5f, "x", 0.8f, 0.01f)]
    [InlineData(typeof(rightarrow), 1.0f, "x", 1.0f, 0.01f)]
    [InlineData(typeof(niddle), 0.02f, "rz", -5f, 0.5f)]
    [InlineData(typeof(niddle), 0.7f, "rz", 5f, 0.3f)]
    [InlineData(typeof(niddle), 1.4f, "rz", -5f, 0.3f)]
    [InlineData(typeof(niddleNew), 0.7f, "rz", 3f, 0.2f)]
    [InlineData(typeof(CranEffect), 1.0f, "rz", 3f, 0.2f)]
    [InlineData(typeof(ButtonEffect), 0.016f, "rz", 5f, 1f)]
    [InlineData(typeof(ButtonEffect), 0.222f, "rz", -5f, 1f)]
    [InlineData(typeof(LoopRotate), 12f, "rz", -540f, 1f)]
    [InlineData(typeof(LoopRotate), 36f, "rz", -540f, 1f)]
    [InlineData(typeof(Rotation), 10f, "rz", -195f, 1f)]
    [InlineData(typeof(Indi1), 0.5f, "x", 1.205f, 0.01f)]
    [InlineData(typeof(Indi1), 1.5f, "x", 1.205f, 0.02f)]
    public void Scene_start_tweens_move_their_object_as_designed(Type effect, float seconds, string read, float expected, float tolerance)
    {
        // One row traced: rightarrow starts at x 1, is at 0.8 after half a second and back at 1
        // after a full one. Such pairs of rows show both the size of a swing and its return.
        using var table = new KitchenTable();
        var o = table.Engine.CreateObject("Fx");
        o.Transform.Position = Own;
        o.AddComponent(effect);
        table.Host.AdvanceSeconds(seconds);
        // Any name without an arm of its own, here "rz", reads the z rotation. The value is not
        // wrapped to a single turn, so LoopRotate can be expected at -540.
        var value = read switch
        {
            "sx" => o.Transform.LocalScale.X,
            "sy" => o.Transform.LocalScale.Y,
            "x" => o.Transform.Position.X,
            "y" => o.Transform.Position.Y,
            "z" => o.Transform.Position.Z,
            _ => o.Transform.LocalEulerAngles.Z,
        };
        Assert.InRange(value, expected - tolerance, expected + tolerance);
    }

    [Fact]
    public void Jelly_squeezes_once_then_wobbles_the_other_way_for_ever()
    {
        using var table = new KitchenTable();
        var o = table.Engine.CreateObject("Jelly");
        o.AddComponent<jellyeffect>();
        // The readings fall at 0.3, 1.1 and 1.9 seconds in total: first narrow, then flat, then
        // narrow again.
        table.Host.AdvanceSeconds(0.3f);
        AssertScale(new Vector2(0.9f, 1.0f), o);
        table.Host.AdvanceSeconds(0.8f);
        AssertScale(new Vector2(1.0f, 0.9f), o);
        table.Host.AdvanceSeconds(0.8f);
        AssertScale(new Vector2(0.9f, 1.0f), o);
        // Only the endless wobble may be left on the object; the opening squeeze has to be gone by
        // now.
        Assert.Equal(1, table.Engine.Tweens.CountOf(o));
    }

    [Theory]
    [InlineData(TweenScaleHelper.ScaleWay.FromSmall, 0.7f, 1.5f)]
    [InlineData(TweenScaleHelper.ScaleWay.ToSmall, 1.5f, 0.7f)]
    public void A_pop_in_panel_scales_each_time_it_is_shown_and_is_put_at_0_when_hidden(TweenScaleHelper.ScaleWay way, float from, float to)
    {
        using var table = new KitchenTable();
        var panel = table.Engine.CreateObject("Panel");
        panel.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        panel.SetActive(false);
        var pop = panel.AddComponent<TweenScaleHelper>();
        (pop.toTransform, pop.time) = (way, 0.5f);
        // The second round matters because hiding sets the scale to 0. The panel must still scale
        // to or from its own 1.5, not from the 0 it was left with.
        for (var shown = 0; shown < 2; shown++)
        {
            panel.SetActive(true);
            Assert.Equal(from, panel.Transform.LocalScale.X);
            // 0.6 seconds is just longer than the tween's 0.5, so the end scale has been reached.
            table.Host.AdvanceSeconds(0.6f);
            Assert.Equal(to, panel.Transform.LocalScale.X, 3);
            panel.SetActive(false);
            Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        }
    }

    [Fact]
    public void The_scene_ending_brings_in_the_next_arrow_and_plays_the_task_sounds()
    {
        using var table = new KitchenTable();
        var next = table.Engine.CreateObject("next");
        next.Transform.Position = new Vector3(12f, -1.14f, 3f);
        var sounds = new[] { Sound(table, "task5"), Sound(table, "task4") };
        var bursts = new[] { Burst(table, "subpar1"), Burst(table, "subpar2") };
        var end = table.Engine.CreateObject("Ender").AddComponent<Indi1>();
        // Gives the new component a frame to start before its ending is called.
        table.Host.Step();

        end.endscene();
        Assert.All(sounds, s => Assert.True(s.IsPlaying));
        Assert.All(bursts, b => Assert.True(b.IsPlaying));
        table.Host.AdvanceSeconds(0.5f);
        // Half a second in, the arrow is still on its way. The bobbing effect may be added only on
        // arrival, or it would bob around the wrong place.
        Assert.Null(next.GetComponent<LeftArrowEffect>());
        table.Host.AdvanceSeconds(0.55f);
        Assert.NotNull(next.GetComponent<LeftArrowEffect>());
        table.Host.AdvanceSeconds(0.5f); // it arrived at (8.91, -1.14) and now bobs from there
        // LeftArrowEffect moves 0.2 to the right in half a second, so x should be near its peak at
        // 8.91 + 0.2. The lower bound allows for the arrival not falling exactly on the reading.
        Assert.InRange(next.Transform.Position.X, 8.91f + 0.15f, 8.91f + 0.2f);
        Assert.Equal(-1.14f, next.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_plain_scene_ending_leaves_the_arrow_still_and_reports_what_is_missing()
    {
        using var table = new KitchenTable();
        var next = table.Engine.CreateObject("next");
        var end = table.Engine.CreateObject("Ender").AddComponent<scenefinish>();
        // No sounds or bursts exist in this scene, so the ending must log what it cannot find and
        // still bring the arrow in.
        end.endscene();
        table.Host.AdvanceSeconds(2f);
        Assert.Equal(new Vector3(8.91f, -1.14f, 0f), next.Transform.Position);
        // The arrow has arrived and no tween is left on it, unlike after the Indi1 ending.
        Assert.False(table.Engine.Tweens.IsTweening(next));
        Assert.Contains(table.Engine.Log.Lines, l => l.Contains("task5"));
        Assert.Equal(0, table.Engine.Log.ExceptionCount);
    }

    [Fact]
    public void MoveTo_moves_after_its_delay_and_then_calls_the_operation_by_name()
    {
        using var table = new KitchenTable();
        var target = table.Engine.CreateObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 2f);
        var listener = table.Engine.CreateObject("Listener").AddComponent<Arrival>();
        var mover = table.Engine.CreateObject("Mover").AddComponent<MoveTo>();
        // Delay and travel together take 1.5 seconds: nothing has moved at 0.45, and at 1.55 the
        // target is there. Only x and y are given, so its z of 2 must survive.
        mover.Moveto(target, 3f, -2f, 1f, 0.5f, Ease.Linear, nameof(Arrival.Arrived), listener.GameObject);
        table.Host.AdvanceSeconds(0.45f);
        Assert.Equal(new Vector3(0f, 0f, 2f), target.Transform.Position);
        table.Host.AdvanceSeconds(1.1f);
        Assert.Equal(new Vector3(3f, -2f, 2f), target.Transform.Position);
        Assert.Equal(1, listener.Calls);
    }

    [Fact]
    public void Anim_Script_plays_from_the_start_for_two_seconds_then_freezes()
    {
        using var table = new KitchenTable();
        var animated = table.Engine.CreateObject("Anim");
        var animator = animated.AddComponent<Animator>();
        // The clip turns 50 degrees in 5 seconds, 10 a second. Stopped after two seconds it stands
        // at about 20; had it run on for the full 2.5 it would be at 25.
        animator.AddClip(new AnimationClip("wave", 5f).RotationZ("", (0f, 0f), (5f, 50f)));
        animator.Enabled = false;
        var holder = table.Engine.CreateObject("Holder");
        holder.SetActive(false);
        holder.AddComponent<Anim_Script>().Anim_Obj = animated;
        holder.SetActive(true);
        Assert.True(animator.Enabled);
        table.Host.AdvanceSeconds(2.5f);
        Assert.False(animator.Enabled);
        Assert.InRange(animated.Transform.LocalEulerAngles.Z, 19f, 21f);
    }

    [Fact]
    public void A_marker_shows_its_packets_and_swaps_its_icon_when_something_touches_it()
    {
        using var table = new KitchenTable();
        // Both icons have colliders of their own, so they are placed at (5, 5), well away from the
        // marker at the origin.
        var (icon, reached) = (table.Item("Icon", new Vector3(5, 5, 0)), table.Item("Reached", new Vector3(5, 5, 0)));
        reached.GetComponent<SpriteRenderer>()!.Enabled = false;
        var packets = new[] { table.Engine.CreateObject("Current"), table.Engine.CreateObject("Next") };
        foreach (var p in packets) p.SetActive(false);
        var marker = table.Engine.CreateObject("Marker");
        marker.AddComponent<BoxCollider>().IsTrigger = true;
        marker.SetActive(false);
        var script = marker.AddComponent<Marker_Script_f>();
        (script.Marker_icon, script.Marker, script.Current_Packet, script.Next_Packet) = (icon, reached, packets[0], packets[1]);
        marker.SetActive(true);
        Assert.True(script.isActive);
        Assert.All(packets, p => Assert.True(p.ActiveSelf));

        var car = table.Item("Car", new Vector3(-3f, 0f, 0f));
        // This frame runs with the car still 3 units away, which shows that the icon does not
        // change before something touches the marker.
        table.Host.Step();
        Assert.True(icon.GetComponent<SpriteRenderer>()!.Enabled);
        car.Transform.Position = Vector3.Zero;
        table.Host.Step();
        Assert.False(icon.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(reached.GetComponent<SpriteRenderer>()!.Enabled);
    }

    private static void AssertScale(Vector2 expected, GameObject o)
    {
        Assert.InRange(o.Transform.LocalScale.X, expected.X - 0.02f, expected.X + 0.02f);
        Assert.InRange(o.Transform.LocalScale.Y, expected.Y - 0.02f, expected.Y + 0.02f);
    }

    private static AudioSource Sound(KitchenTable table, string name)
    {
        var s = table.Engine.CreateObject(name).AddComponent<AudioSource>();
        // The source needs a clip to play; its samples are all silent, since only the playing
        // state is read.
        s.Clip = new AudioClip(name, new float[44100]);
        return s;
    }

    private static ParticleEffect Burst(KitchenTable table, string name)
    {
        var p = table.Engine.CreateObject(name).AddComponent<ParticleEffect>();
        p.Preset = new ParticlePreset { Name = name, BurstCount = 5, LifetimeMin = 1f, LifetimeMax = 1f };
        return p;
    }
}

/// <summary>
/// Counts its calls, so the MoveTo test can tell one arrival from none or several.
/// </summary>
internal sealed class Arrival : Behaviour
{
    public int Calls;

    public void Arrived() => Calls++;
}
