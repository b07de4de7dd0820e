/*
 * Runs a fresh game for 180 frames with reduced motion off, then on, and judges the flashing from
 * the sprites' alpha alone. The setting is saved before the effects are added, then each step
 * samples both alphas, keeping the lowest and counting the line's changes of direction.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.GrownUps.Corner;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.GrownUps;

/// <summary>Reduced motion from the corner's saved key: the twinkles and cut lines stop flashing.</summary>
public sealed class ReducedMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_switches_the_flashing_off(bool reduced)
    {
        using var run = new GameRun();
        CornerSettings.SetReducedMotion(run.Engine, reduced);
        var twinkle = Sprite(run.Engine, "Twinkle").AddComponent<BlinkEffect>().GetComponent<SpriteRenderer>()!;
        var line = Sprite(run.Engine, "Cut_Line").AddComponent<BlinkLine>().GetComponent<SpriteRenderer>()!;
        float twinkleLeast = 1f, lineLeast = 1f;
        var lineTurns = 0;
        var lastLine = 1f;
        // The line starts opaque, so the first turn counted is the one from fading out to
        // brightening.
        var falling = true;
        for (var frame = 0; frame < 180; frame++)
        {
            run.Host.Step();
            twinkleLeast = MathF.Min(twinkleLeast, twinkle.Color.A);
            var a = line.Color.A;
            lineLeast = MathF.Min(lineLeast, a);
            // Alphas 1, 0.5, 0.3, 0.5, 0.4 count two turns, at the second 0.5 and at 0.4; changes
            // within 1e-4 a frame are ignored.
            if (falling && a > lastLine + 1e-4f) { lineTurns++; falling = false; }
            else if (!falling && a < lastLine - 1e-4f) { lineTurns++; falling = true; }
            lastLine = a;
        }
        if (!reduced)
        {
            Assert.Equal(0f, twinkleLeast);
            Assert.True(lineLeast < 0.4f && lineTurns >= 4, $"line least {lineLeast}, turns {lineTurns}");
            return;
        }
        // The minimum starts at 1, so a single dimmer frame would fail this.
        Assert.Equal(1f, twinkleLeast);
        // Three seconds of a calm cut line: one slow, shallow breath, no blink.
        Assert.True(lineLeast >= 0.69f && lineTurns <= 2, $"line least {lineLeast}, turns {lineTurns}");
    }

    private static GameObject Sprite(GameEngine engine, string name)
    {
        var obj = engine.CreateObject(name);
        obj.AddComponent<SpriteRenderer>().Color = Color.White;
        return obj;
    }
}
