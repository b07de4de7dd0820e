/*
 * Checks how a screen's width-to-height ratio selects a numbered row, and how MultiRez turns that
 * row into camera and canvas settings. The first test calls the AspectRows functions directly; the
 * others resize the engine's display and step a frame, since the fit is read only after a step.
 * Several sizes are applied to one table in turn, so they also prove that values set for an
 * earlier screen are undone.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Tests.Components;

public sealed class ScreenFitTests
{
    // Screen, black-layer setting, row.
    [Theory]
    [InlineData(1000, 800, false, 1)]    // 1.25
    [InlineData(1294, 1000, false, 1)]   // 1.29
    [InlineData(1299, 1000, false, 2)]   // 1.299 is 1.30 to the nearest 0.01
    [InlineData(1024, 768, false, 2)]    // 1.33
    [InlineData(1400, 1000, false, 3)]
    [InlineData(1500, 1000, false, 3)]   // 1.5 belongs to row 3
    [InlineData(1280, 800, false, 4)]    // 1.6 belongs to row 4
    [InlineData(1667, 1000, false, 5)]
    [InlineData(1700, 1000, false, 6)]
    [InlineData(1280, 720, false, 6)]    // 1.78: the design screen keeps the scene's camera
    [InlineData(1850, 1000, false, 7)]
    [InlineData(1900, 1000, false, 9)]
    [InlineData(2960, 1440, false, 9)]   // 2.06
    [InlineData(2960, 1440, true, 8)]
    public void Each_screen_shape_falls_into_its_row(int width, int height, bool notstreach, int row)
        => Assert.Equal(row, AspectRows.RowFor(AspectRows.Hundredths(width, height), notstreach));

    [Fact]
    public void A_very_wide_screen_gets_a_16_by_9_picture_and_the_fit_follows_the_window_when_it_changes()
    {
        using var table = new KitchenTable();
        var camera = table.Engine.MainCamera;
        camera.OrthographicSize = 3.6f;
        table.Engine.Display.Resize(2960, 1440);
        var canvases = new Canvas[4];
        for (var i = 0; i < 4; i++) canvases[i] = table.Engine.CreateUIObject("Canvas" + i).AddComponent<Canvas>();
        var fit = table.Engine.CreateObject("MultiRez").AddComponent<MultiRez>();
        (fit.canvasObj1, fit.canvasObj2, fit.canvasObj3, fit.canvasObj4) = (canvases[0], canvases[1], canvases[2], canvases[3]);
        // The canvases are assigned after the component was added, so they must all be in place
        // before this first step.
        table.Host.Step();

        Assert.Equal(9, fit.Row);
        Assert.Equal(3.6f, camera.OrthographicSize);
        Assert.Equal(16f / 9f, camera.Aspect, 4);
        Assert.All(canvases, c => Assert.Equal(1f, c.MatchWidthOrHeight));

        table.Engine.Display.Resize(1024, 768);
        table.Host.Step();
        Assert.Equal(2, fit.Row);
        // The visible width stays the same: half of it is 3.6 × 16/9 = 6.4 on the design screen
        // and 4.8 × 4/3 = 6.4 here.
        Assert.Equal(4.8f, camera.OrthographicSize);
        Assert.Equal(1024f / 768f, camera.Aspect, 4);
        Assert.All(canvases, c => Assert.Equal(0f, c.MatchWidthOrHeight));

        table.Engine.Display.Resize(1000, 800);
        table.Host.Step();
        Assert.Equal(new Vector3(0.65f, 0f, -10f), camera.Transform.Position);

        table.Engine.Display.Resize(1280, 720);
        table.Host.Step();
        // Size and position return to the scene's own values, so neither the 4.8 nor the shift of
        // 0.65 sticks.
        Assert.Equal((3.6f, new Vector3(0f, 0f, -10f)), (camera.OrthographicSize, camera.Transform.Position));
        // The row is logged once per change. Keeping only one-character lines picks those entries
        // out of the log.
        Assert.Equal(["9", "2", "1", "6"], table.Engine.Log.Lines.Where(l => l.Length == 1).ToArray());
    }

    [Fact]
    public void A_wide_screen_that_must_not_stretch_shows_the_black_layer_and_matches_two_canvases()
    {
        using var table = new KitchenTable();
        table.Engine.Display.Resize(2960, 1440);
        var black = table.Engine.CreateObject("Black");
        // The layer starts hidden, so finding it active later can only be the work of the fit.
        black.SetActive(false);
        var canvases = new Canvas[4];
        for (var i = 0; i < 4; i++) canvases[i] = table.Engine.CreateUIObject("Canvas" + i).AddComponent<Canvas>();
        var fit = table.Engine.CreateObject("MultiRez").AddComponent<MultiRez>();
        (fit.canvasObj1, fit.canvasObj2, fit.canvasObj3, fit.canvasObj4) = (canvases[0], canvases[1], canvases[2], canvases[3]);
        (fit.notstreach, fit.blackLayer) = (true, black);
        table.Host.Step();

        Assert.True(black.ActiveSelf);
        Assert.Equal([1f, 1f, 0f, 0f], canvases.Select(c => c.MatchWidthOrHeight).ToArray());
        // Here the camera keeps the full screen ratio of about 2.06, unlike row 9, which holds it
        // at 16:9.
        Assert.Equal(2960f / 1440f, table.Engine.MainCamera.Aspect, 4);

        table.Engine.Display.Resize(1280, 720);
        table.Host.Step();
        Assert.False(black.ActiveSelf);
    }
}
