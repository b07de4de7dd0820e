/*
 * Covers how the desktop plays vibration, as a shake of the picture, and toasts, as a line of text
 * on the screen. VibrationPlayer is tested alone, stepped in milliseconds. ShakeVibrator is then
 * given to a CameraShake component in a headless host, and the view's centre is watched from frame
 * to frame. For toasts, ToastQueue takes the message and ToastOverlay shows it, so the host has to
 * be stepped between Show and the asserts.
 */
using PipKitchen.Desktop.Services;
using PipKitchen.Engine;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Tests.Services;

public sealed class VibrationAndToastTests
{
    [Fact]
    public void The_mincer_pattern_pauses_then_buzzes_in_steps_until_cancelled()
    {
        var player = new VibrationPlayer();
        // Entries are lengths in milliseconds that alternate off and on, beginning with off; the
        // second argument is the index to go back to at the end.
        Assert.True(player.TryStart(new long[] { 20, 20, 20, 20 }, 1, out _));
        var timeline = new List<bool>();
        // IsOn is read before each 10 ms step, so a 20 ms entry gives two samples. Entry 3 is on
        // and the repeat goes back to entry 1, which is on too, so they join into four trues in a
        // row; entry 0 is not played again.
        for (var ms = 0; ms < 200; ms += 10) { timeline.Add(player.IsOn); player.Step(10); }
        // off 20, then on 20 / off 20 / on 20 from the second entry on
        Assert.Equal(new[] { false, false, true, true, false, false, true, true, true, true, false, false, true, true }, timeline.Take(14));
        player.Cancel();
        Assert.False(player.IsOn);
    }

    [Fact]
    public void A_pattern_without_repeat_ends_by_itself()
    {
        var player = new VibrationPlayer();
        // A first wait of 0 ms means the buzz is on before any step, and -1 means no repeat.
        Assert.True(player.TryStart(new long[] { 0, 50 }, -1, out _));
        Assert.True(player.IsOn);
        player.Step(60);
        Assert.False(player.IsActive);
    }

    /// <summary>
    /// Refused in turn: no entries, a negative length, a repeat index one past the last entry (2 in
    /// a pattern of two), and a repeat from entry 1 whose entries add up to 0 ms, which would loop
    /// without time passing.
    /// </summary>
    [Theory]
    [InlineData(new long[0], -1, "empty")]
    [InlineData(new long[] { 10, -5 }, -1, "0 to 10000")]
    [InlineData(new long[] { 10, 20 }, 2, "outside the pattern")]
    [InlineData(new long[] { 10, 0 }, 1, "lasts no time")]
    public void Bad_patterns_are_refused_with_a_reason(long[] pattern, int repeat, string expected)
    {
        Assert.False(new VibrationPlayer().TryStart(pattern, repeat, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void The_picture_shakes_while_buzzing_and_returns_after_unless_vibration_is_off_or_motion_reduced()
    {
        foreach (var (enabled, calm) in new[] { (true, false), (false, false), (true, true) })
        {
            using var host = new HeadlessHost();
            host.Engine.CalmMotion = calm;
            var vibrator = new ShakeVibrator(enabled, host.Engine.Log);
            var camera = host.Engine.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            var view = camera.AddComponent<Camera>();
            host.Engine.CreateObject("shaker").AddComponent<CameraShake>().Vibrator = vibrator;
            var home = view.GetView().Center;
            vibrator.Vibrate(new long[] { 0, 100 }, -1);
            var moved = false;
            // Gathered over several frames, because a single one could catch the view at its home
            // position.
            for (var i = 0; i < 4; i++) { host.Step(); moved |= view.GetView().Center != home; }
            Assert.Equal(enabled && !calm, moved);
            host.StepFrames(10);
            Assert.Equal(home, view.GetView().Center);
            // Only the picture trembles: a press lands where it was aimed.
            Assert.Equal(System.Numerics.Vector3.Zero, camera.Transform.Position);
        }
    }

    /// <summary>The game's scenes have no camera object of their own: they draw through the engine's stand-in.</summary>
    [Fact]
    public void Scenes_without_a_camera_object_shake_too_and_a_load_mid_shake_throws_nothing()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("Mincer", 0, _ => { });
        host.Engine.Scenes.Register("Bowl", 1, _ => { });
        host.Load("Mincer");
        var vibrator = new ShakeVibrator(true, host.Engine.Log);
        var shaker = host.Engine.CreateObject("shaker");
        shaker.AddComponent<CameraShake>().Vibrator = vibrator;
        // The shaker has to outlive the load of Bowl, or the shake would not carry on across the
        // change of scene.
        host.Engine.Scenes.KeepAcrossLoads(shaker);
        var home = host.Engine.MainCamera.GetView().Center;
        // Repeat index 0 keeps the pattern going, so it is still running when Bowl loads and needs
        // the Cancel to end.
        vibrator.Vibrate(new long[] { 0, 20, 20, 20 }, 0);
        var moved = false;
        for (var i = 0; i < 10; i++) { host.Step(); moved |= host.Engine.MainCamera.GetView().Center != home; }
        Assert.True(moved);

        host.Load("Bowl");
        host.StepFrames(5);
        vibrator.Cancel();
        host.StepFrames(5);

        Assert.Equal(0, host.Engine.Log.ExceptionCount);
        Assert.Equal(home, host.Engine.MainCamera.GetView().Center);
    }

    [Fact]
    public void The_toast_line_shows_at_the_bottom_for_three_seconds()
    {
        using var host = new HeadlessHost();
        var toasts = new ToastQueue();
        ToastOverlay.Create(host.Engine, toasts);
        host.Step();
        // Looked up among all objects, because the strip exists from the start but stays inactive
        // until a toast comes.
        var strip = host.Engine.EnumerateAll().First(o => o.Name == "ToastStrip");
        Assert.False(strip.ActiveSelf);
        toasts.Show("Sorry,No Video Available");
        host.Step();
        Assert.True(strip.ActiveSelf);
        Assert.Equal("Sorry,No Video Available", strip.GetComponentInChildren<Text>()!.Content);
        // Low on the screen, but above the ad strip's band: a message under the strip would never be read.
        ScriptedPointer.ToScreen(host.Engine, System.Numerics.Vector3.Zero);
        // The strip's lower corner is turned into world units of 100 design pixels each. The
        // screen's lower edge lies at -3.6, half of 720 pixels over 100, so adding the band's
        // height gives the lowest place allowed.
        var (x, y, _, _) = strip.RectTransform!.LocalRect;
        var bottom = strip.Transform.WorldMatrix.TransformPoint(new System.Numerics.Vector2(x, y)).Y;
        Assert.InRange(bottom, -3.6f + PipKitchen.Game.Ads.AdStripBand.Height / 100f, -2f);
        host.AdvanceSeconds(3.1f);
        Assert.False(strip.ActiveSelf);
    }
}
