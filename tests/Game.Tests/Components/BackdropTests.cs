/*
 * Tests the moving backdrop in two halves: `bgScrollling` sets a texture offset from the clock,
 * and `ScrollingTexture` turns an offset into drawn quads. The first test steps the engine and
 * reads the offset and the particles. The second reads the draw list and works out which part of
 * the rectangle the quads cover.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Tests.Components;

public sealed class BackdropTests
{
    [Fact]
    public void The_backdrop_drifts_with_the_clock_brings_its_particles_forward_and_goes_back_when_switched_off()
    {
        using var table = new KitchenTable();
        var particles = new[] { "collision", "partical1" }.Select(n =>
        {
            var p = table.Engine.CreateObject(n).AddComponent<ParticleEffect>();
            p.Preset = new ParticlePreset { Name = n, BurstCount = 3, Loop = true, RatePerSecond = 5 };
            return p;
        }).ToArray();
        var bg = table.Engine.CreateObject("Bg");
        var texture = bg.AddComponent<ScrollingTexture>();
        // Starting away from zero lets the last assert tell a restored offset from one that was
        // merely cleared.
        texture.TextureOffset = new Vector2(0.1f, 0.4f);
        bg.AddComponent<bgScrollling>().speed = 0.3f;
        table.Host.Step();
        Assert.All(particles, p => Assert.True(p.IsPlaying && p.SortingOrder == 50));

        table.Host.AdvanceSeconds(2.5f);
        var t = table.Engine.Time.Time;
        // X follows clock times speed, keeping the fraction, and the starting 0.1 is not added: at
        // 2.5 s it would be 0.75.
        Assert.Equal(t * 0.3f % 1f, texture.TextureOffset.X, 4);
        Assert.Equal(0.4f, texture.TextureOffset.Y);

        bg.GetComponent<bgScrollling>()!.Enabled = false;
        // No frame is stepped after switching off, so the offset must be restored at once.
        Assert.Equal(new Vector2(0.1f, 0.4f), texture.TextureOffset);
    }

    /// <summary>
    /// -0.75 and 3.25 both wrap to 0.25, so they need two quads as 0.25 does, while a whole offset
    /// needs one.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(-0.75f, 2)]
    [InlineData(3.25f, 2)]
    public void A_shifted_texture_wraps_inside_its_own_rectangle(float offset, int tiles)
    {
        using var table = new KitchenTable();
        var texture = table.Engine.CreateObject("Bg").AddComponent<ScrollingTexture>();
        texture.Sprite = new Sprite("Bg_Strip", 400, 200);
        texture.TextureOffset = new Vector2(offset, 0f);
        table.Host.Step();

        var drawn = table.Engine.DrawList.Commands.ToArray().Where(c => c.Sprite?.Name == "Bg_Strip").ToArray();
        Assert.Equal(tiles, drawn.Length);
        var (left, right) = (float.MaxValue, float.MinValue);
        var shown = 0f;
        foreach (var c in drawn)
        {
            var share = c.Fill == FillMethod.Horizontal ? c.FillAmount : 1f;
            var quadLeft = c.Matrix.Tx - c.Size.X * 0.5f;
            // With fill origin 1 the visible part sits at the right end of the quad. A quad 4 wide
            // starting at -2 with a quarter shown is visible from 1 to 2.
            var from = c.Fill == FillMethod.Horizontal && c.FillOrigin == 1 ? quadLeft + c.Size.X * (1f - share) : quadLeft;
            left = MathF.Min(left, from);
            right = MathF.Max(right, from + c.Size.X * share);
            shown += c.Size.X * share;
        }
        // The edges alone would miss a gap or an overlap; a visible total of 4, equal to the span
        // from -2 to 2, rules out both.
        Assert.Equal((-2f, 2f, 4f), (MathF.Round(left, 3), MathF.Round(right, 3), MathF.Round(shown, 3)));
    }
}
