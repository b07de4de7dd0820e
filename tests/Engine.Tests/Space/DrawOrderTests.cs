using System.Numerics;

namespace PipKitchen.Engine.Tests.Space;

public sealed class DrawOrderTests
{
    private static string[] Drawn(SpaceWorld w)
    {
        var names = new List<string>();
        foreach (var c in w.Engine.DrawList.Commands) names.Add(c.Text ?? c.Sprite?.Name ?? c.Kind.ToString());
        return names.ToArray();
    }

    [Fact]
    public void LayerThenOrderThenHierarchyDecideTheOrder()
    {
        using var w = new SpaceWorld();
        w.Item("front", Vector3.Zero, layer: "Front", order: -5);
        w.Item("bg", Vector3.Zero, layer: "Background", order: 50);
        w.Item("late-tie", Vector3.Zero, order: 1);
        var parent = w.Item("parent", Vector3.Zero, order: 1);
        w.Item("child", Vector3.Zero, order: 1, parent: parent.Transform);
        w.Item("low", Vector3.Zero, order: 0);
        w.Host.Step();

        Assert.Equal(new[] { "bg", "low", "late-tie", "parent", "child", "front" }, Drawn(w));
        var before = w.Host.Renderer.Frames;
        w.Host.StepFrames(3);
        Assert.Equal(before + 3, w.Host.Renderer.Frames);
        Assert.Equal(6, w.Host.Renderer.LastCount);
    }

    [Fact]
    public void CanvasDrawsItsGraphicsInHierarchyOrderAsOneBlockAtItsOwnKey()
    {
        using var w = new SpaceWorld();
        w.Item("below", Vector3.Zero, layer: "UI", order: 4);
        w.Item("above", Vector3.Zero, layer: "UI", order: 6);
        var canvas = w.Canvas(order: 5);
        var back = w.Panel("back", canvas.Transform, Vector2.Zero, 10, 10);
        back.Sprite = new Sprite("back", 10, 10);
        var label = w.Engine.CreateUIObject("label", back.Transform).AddComponent<Text>();
        label.Content = "label";
        var front = w.Panel("front", canvas.Transform, Vector2.Zero, 10, 10);
        front.Sprite = new Sprite("front-panel", 10, 10);
        var popup = w.Engine.CreateUIObject("popup", canvas.Transform).AddComponent<Canvas>();
        popup.OverrideSorting = true;
        popup.SortingLayerName = "Popup";
        w.Panel("p", popup.Transform, Vector2.Zero, 10, 10).Sprite = new Sprite("popup-panel", 10, 10);
        w.Engine.CreateObject("solid", canvas.Transform); // no graphic: draws nothing
        var quad = w.Panel("quad", canvas.Transform, Vector2.Zero, 10, 10);
        quad.Color = new Color(1, 0, 0, 0.5f);
        w.Host.Step();

        Assert.Equal(new[] { "below", "back", "label", "front-panel", "Quad", "above", "popup-panel" }, Drawn(w));
    }

    [Fact]
    public void HiddenDisabledAndInvisibleThingsAreLeftOut()
    {
        using var w = new SpaceWorld();
        w.Item("shown", Vector3.Zero);
        w.Item("inactive", Vector3.Zero).SetActive(false);
        w.Item("disabled", Vector3.Zero).GetComponent<SpriteRenderer>()!.Enabled = false;
        w.Item("clear", Vector3.Zero).GetComponent<SpriteRenderer>()!.Color = Color.Clear;
        w.Item("nosprite", Vector3.Zero).GetComponent<SpriteRenderer>()!.Sprite = null;
        var outside = w.Engine.CreateUIObject("no-canvas").AddComponent<Image>(); // UI outside any canvas is not drawn
        outside.Sprite = new Sprite("no-canvas", 1, 1);
        w.Host.Step();

        Assert.Equal(new[] { "shown" }, Drawn(w));
    }

    [Fact]
    public void CommandsCarryPlaceSizeFlipAndFill()
    {
        using var w = new SpaceWorld();
        var item = w.Item("item", new Vector3(2, 1, 0), w: 1.5f, h: 0.5f);
        var r = item.GetComponent<SpriteRenderer>()!;
        r.FlipX = true;
        r.Size = new Vector2(float.NaN, 1); // refused
        var canvas = w.Canvas();
        var bar = w.Panel("bar", canvas.Transform, new Vector2(0, -300), 400, 40);
        bar.Sprite = new Sprite("bar", 400, 40);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.25f;
        bar.FillAmount = float.NaN;   // refused
        w.Host.Step();

        var cmds = w.Engine.DrawList.Commands;
        Assert.Equal(2, cmds.Length);
        Assert.Equal(new Vector2(1.5f, 0.5f), cmds[0].Size);
        Assert.True(cmds[0].FlipX);
        Assert.Equal(2f, cmds[0].Matrix.Tx);
        Assert.Equal(FillMethod.Horizontal, cmds[1].Fill);
        Assert.Equal(0.25f, cmds[1].FillAmount);
        Assert.Equal(new Vector2(400, 40), cmds[1].Size);
        Assert.Equal(-3f, cmds[1].Matrix.TransformPoint(Vector2.Zero).Y, 4);
        Assert.Equal(2, w.Engine.Log.ErrorCount);
    }

    [Fact]
    public void UnknownSortingLayerDrawsAsDefaultAndIsLoggedOnce()
    {
        using var w = new SpaceWorld();
        w.Item("odd", Vector3.Zero, layer: "Pop_Topping", order: 1);
        w.Item("plain", Vector3.Zero, order: 0);
        w.Host.StepFrames(3);
        Assert.Equal(new[] { "plain", "odd" }, Drawn(w));
        Assert.Equal(1, w.Engine.Log.ErrorCount);

        w.Engine.SortingLayers.Set("Pop_Topping", -50);
        w.Host.Step();
        Assert.Equal(new[] { "odd", "plain" }, Drawn(w));
    }

    [Fact]
    public void SteadyFramesOfDrawingTapsDragsAndTriggersDoNotAllocate()
    {
        using var w = new SpaceWorld();
        var canvas = w.Canvas();
        for (var i = 0; i < 200; i++) w.Item("s" + i, new Vector3(i % 10, i / 10, 0), order: i % 7);
        for (var i = 0; i < 50; i++) w.Panel("p" + i, canvas.Transform, new Vector2(i, i), 20, 20);
        w.Item("zone", new Vector3(-4, -2, 0), trigger: true);
        w.Item("carried", new Vector3(-4, -2, 0), body: true).AddComponent<Wander>();
        void Script()
        {
            for (var i = 0; i < 5; i++) { w.Pointer.Tap(w.Engine, Vector3.Zero); w.Pointer.Tap(w.Engine, new Vector3(-0.5f, 0.5f, 0)); }
            w.Pointer.PressAt(w.Engine, new Vector3(2, 2, 0));
            w.Pointer.HoldStill(40);
            w.Pointer.Release();
        }
        Script();
        w.Host.StepFrames(w.Pointer.Pending + 5);
        Script();
        var frames = w.Pointer.Pending;

        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Host.StepFrames(frames);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Moves in and out of the zone every few frames.</summary>
    private sealed class Wander : Behaviour
    {
        private int _frame;
        protected internal override void Update() => Transform.Position = new Vector3(-4 + (++_frame / 10 % 2) * 3, -2, 0);
    }
}
