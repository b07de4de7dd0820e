/*
 * Measures managed memory allocated while frames run and demands exactly zero bytes. Both tests
 * set up their scene, step a number of warm-up frames so that one-time allocations are over, and
 * then compare the thread's allocation counter before and after a longer run. One covers a held
 * drag for each handle type, the other a scene full of effects running together.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Stations.Fries;

namespace PipKitchen.Game.Tests.Components;

/// <summary>Held drags and running effects must not make garbage frame after frame.</summary>
public sealed class SteadyFramesTests
{
    [Theory]
    [InlineData(typeof(Bottle_Drag_Burger))]
    [InlineData(typeof(Drag_Rotate))]
    [InlineData(typeof(Drag_Generic_Burger_Top))]
    [InlineData(typeof(Generate_Item_Drag))]
    [InlineData(typeof(PlainCutter))]
    [InlineData(typeof(dg))]
    [InlineData(typeof(Fries_Making_Drag), 25)] // a cut slice lets go of its handle 1.5 s after its first cut
    [InlineData(typeof(Fries_Making_Drag_Potato_Piece))]
    public void Drag_frames_allocate_nothing(Type handle, int frames = 240)
    {
        using var table = new KitchenTable();
        var start = new Vector3(0f, 0f, 0f);
        var added = table.Item("Item", start).AddComponent(handle);
        // These two handles need further objects wired to them before the first step; the others
        // work on the bare item.
        if (added is Fries_Making_Drag slice) SliceCutting.Wire(slice);
        if (added is Fries_Making_Drag_Potato_Piece piece) PieceCutting.Wire(piece);
        table.Host.Step();
        table.PressAt(start);
        var path = new List<Vector3>();
        // The path is built ahead of the measurement. Its 300 points at one frame each cover the
        // 60 warm-up and 240 measured frames, so the finger keeps moving until the end.
        for (var i = 0; i < 300; i++) path.Add(new Vector3(MathF.Sin(i * 0.1f) * 3f, MathF.Cos(i * 0.07f) * 2f, 0f));
        table.Pointer.DragAlong(table.Engine, path, 1);
        table.Host.StepFrames(60);

        // The counter covers only the current thread, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        table.Host.StepFrames(frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The message text is itself an allocation, but it is built after the difference has been
        // taken.
        Assert.True(allocated == 0, frames + " drag frames allocated " + allocated + " bytes");
    }

    [Fact]
    public void Running_effects_allocate_nothing()
    {
        using var table = new KitchenTable();
        var e = table.Engine;
        var bar = e.CreateUIObject("Bar");
        bar.AddComponent<Image>();
        bar.AddComponent<FillDown>();
        var wipe = e.CreateUIObject("Wipe");
        wipe.AddComponent<Image>();
        e.CreateUIObject("Under", wipe.Transform).AddComponent<Image>();
        wipe.AddComponent<filAmountBothOrigen>();
        var count = e.CreateUIObject("Count");
        count.AddComponent<Text>();
        // The object is off while the counter's values are set, so it starts with them and not
        // with its defaults.
        count.SetActive(false);
        var counter = count.AddComponent<TextEnable>();
        (counter.startVal, counter.i_wait) = (1, 100f);
        count.SetActive(true);
        table.Item("Star", default).AddComponent<BlinkEffect>();
        e.CreateObject("Heart").AddComponent<hearteffect>();
        e.CreateObject("Needle").AddComponent<niddle>();
        var wheel = e.CreateObject("Wheel");
        var spin = e.CreateObject("Spin").AddComponent<RotationManager>();
        (spin.object_to_be_rotated, spin.glPlFltDeltaLimit, spin.glPlFltDeltaReduce, spin.glPlIntLapsBeforeStopping) = (wheel, 30f, 0.1f, 1000);
        e.CreateObject("Fit").AddComponent<MultiRez>();
        var bg = e.CreateObject("Bg");
        bg.AddComponent<ScrollingTexture>().Sprite = new Sprite("Bg", 1280, 720);
        bg.AddComponent<bgScrollling>().speed = 0.2f;
        // Two seconds of warm-up let the effects get through their start before counting begins.
        table.Host.StepFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        table.Host.StepFrames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, "300 frames of effects allocated " + allocated + " bytes");
    }
}
