using System.Numerics;

namespace PipKitchen.Engine.Tests.Space;

public sealed class ButtonTests
{
    private static (SpaceWorld World, Button Button) WorldWithButton()
    {
        var w = new SpaceWorld();
        var canvas = w.Canvas();
        var image = w.Panel("btn", canvas.Transform, new Vector2(100, 0), 200, 100);
        return (w, image.GameObject.AddComponent<Button>());
    }

    [Fact]
    public void ClicksOnReleaseOverItselfOnlyWhileInteractable()
    {
        var (w, button) = WorldWithButton();
        using var _ = w;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var centre = new Vector3(1, 0, 0);

        w.Pointer.PressAt(w.Engine, centre);
        w.Host.Step();
        Assert.Equal(0, clicks);                                         // not on press
        Assert.Equal(new Vector3(0.92f, 0.92f, 1), button.Transform.LocalScale); // pressed look
        w.Pointer.Release();
        w.Host.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        w.Pointer.PressAt(w.Engine, centre);
        w.Pointer.DragTo(w.Engine, new Vector3(-4, 0, 0), 2);
        w.Pointer.Release();                                              // released off it
        button.Interactable = false;
        w.Pointer.Tap(w.Engine, centre);
        w.Host.StepFrames(6);
        Assert.Equal(1, clicks);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void ListenersChangedDuringAClickApplyFromTheNextOneAndAThrowingListenerIsLogged()
    {
        var (w, button) = WorldWithButton();
        using var _ = w;
        var calls = new List<string>();
        Action? second = null;
        Action first = () => { calls.Add("first"); button.OnClick.RemoveListener(second!); };
        second = () => calls.Add("second");
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener"));
        button.OnClick.AddListener(first);
        button.OnClick.AddListener(second);

        w.Pointer.TapObject(w.Engine, button.GameObject);
        w.Pointer.TapObject(w.Engine, button.GameObject);
        w.Host.StepFrames(4);

        Assert.Equal(new[] { "first", "second", "first" }, calls);
        Assert.Equal(2, w.Engine.Log.ExceptionCount);
        button.OnClick.RemoveAllListeners();
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Fact]
    public void SpriteSwapShowsThePressedSpriteWhileHeld()
    {
        var (w, button) = WorldWithButton();
        using var _ = w;
        var image = button.GetComponent<Image>()!;
        var up = new Sprite("Btn_Play", 200, 100);
        var down = new Sprite("Btn_Play_Pressed", 200, 100);
        image.Sprite = up;
        button.Transition = ButtonTransition.SpriteSwap;
        button.PressedSprite = down;

        w.Pointer.PressObject(w.Engine, button.GameObject);
        w.Host.Step();
        Assert.Same(down, image.Sprite);
        w.Pointer.Release();
        w.Host.Step();
        Assert.Same(up, image.Sprite);
    }

    [Fact]
    public void CopiedButtonKeepsItsOwnListeners()
    {
        var (w, button) = WorldWithButton();
        using var _ = w;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var copy = w.Engine.Instantiate(button.GameObject, button.Transform.Parent).GetComponent<Button>()!;
        copy.OnClick.AddListener(() => clicks += 10);

        button.Click();
        Assert.Equal(1, clicks);
        copy.Click();
        Assert.Equal(12, clicks);
    }

    [Fact]
    public void ToolkitButtonRecordsItselfBeforeEachMessageToItsTarget()
    {
        using var w = new SpaceWorld();
        var log = new List<string>();
        var target = w.Engine.CreateObject("table").AddComponent<Receiver>();
        target.Log = log;
        var obj = w.Item("Cheese_Btn", new Vector3(-2, 0, 0));
        var tk = obj.AddComponent<ToolkitButton>();
        tk.Target = target.GameObject;
        tk.OnDownMessage = "Pressed";
        tk.OnClickMessage = "Cheese";
        w.Engine.ToolkitButtonPressed = b => log.Add("record " + b.Name);

        w.Pointer.TapObject(w.Engine, obj);
        w.Pointer.PressObject(w.Engine, obj);
        w.Pointer.ReleaseAt(w.Engine, new Vector3(3, 0, 0));
        w.Host.StepFrames(4);

        Assert.Equal(new[] { "record Cheese_Btn", "Pressed", "record Cheese_Btn", "Cheese", "record Cheese_Btn", "Pressed" }, log);
    }

    [Fact]
    public void ToolkitButtonSwitchedOnUnderAHeldFingerTakesThePressAndItsRelease()
    {
        using var w = new SpaceWorld();
        var log = new List<string>();
        var target = w.Engine.CreateObject("machine").AddComponent<Receiver>();
        target.Log = log;
        var obj = w.Item("Red_Btn", Vector3.Zero);
        var tk = obj.AddComponent<ToolkitButton>();
        tk.Target = target.GameObject;
        tk.OnDownMessage = "Pressed";
        tk.OnUpMessage = "Released";
        tk.Enabled = false;

        w.Pointer.PressObject(w.Engine, obj);
        w.Host.StepFrames(3);
        Assert.Empty(log);
        tk.Enabled = true;
        w.Host.StepFrames(3);
        Assert.Equal(new[] { "Pressed" }, log);
        w.Pointer.ReleaseAt(w.Engine, Vector3.Zero);
        w.Host.StepFrames(2);
        Assert.Equal(new[] { "Pressed", "Released" }, log);

        // Switched off and on again between presses, with no finger down, it sends nothing.
        tk.Enabled = false;
        tk.Enabled = true;
        w.Host.StepFrames(2);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void ToolkitButtonWithoutTargetLogsOnceAndSendsNothing()
    {
        using var w = new SpaceWorld();
        var obj = w.Item("Lonely", Vector3.Zero);
        var tk = obj.AddComponent<ToolkitButton>();
        tk.OnClickMessage = "Go";
        var recorded = 0;
        w.Engine.ToolkitButtonPressed = _ => recorded++;

        w.Pointer.TapObject(w.Engine, obj);
        w.Pointer.TapObject(w.Engine, obj);
        w.Host.StepFrames(4);

        Assert.Equal(0, recorded);
        Assert.Equal(1, w.Engine.Log.ErrorCount);
    }

    private sealed class Receiver : Behaviour
    {
        public List<string> Log = new();
        public void Pressed() => Log.Add("Pressed");
        public void Cheese() => Log.Add("Cheese");
        public void Released() => Log.Add("Released");
    }
}
