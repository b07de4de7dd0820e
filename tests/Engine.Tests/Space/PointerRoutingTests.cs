/*
 * Checks which object hears a scripted pointer, and in what order its hooks run. Nearly every test
 * builds a SpaceWorld, places items, gives them Journal behaviours that share one list, queues
 * samples on w.Pointer and then steps the host. The engine takes one sample per frame, so the
 * frames stepped must cover the samples queued or the journal ends early. The multi-touch test
 * instead drives a bare GameEngine with its own input backend.
 */
using System.Numerics;

namespace PipKitchen.Engine.Tests.Space;

public sealed class PointerRoutingTests
{
    [Fact]
    public void PressDragsEveryHeldFrameEvenWhenStillThenReleasesOverItself()
    {
        // The samples are one press, three still frames and one release, hence five steps. Drag is
        // told on each held frame although the position never changes, and a release over the
        // pressed object gives UpAsButton before Up.
        using var w = new SpaceWorld();
        var item = w.Item("item", new Vector3(1, 1, 0));
        var j = Journal.On(new List<string>(), item);

        w.Pointer.PressAt(w.Engine, new Vector3(1, 1, 0));
        w.Pointer.HoldStill(3);
        w.Pointer.Release();
        w.Host.StepFrames(5);

        Assert.Equal(new[] { "item.Down", "item.Drag", "item.Drag", "item.Drag", "item.UpAsButton", "item.Up" }, j);
        Assert.Null(w.Engine.Input.PressedObject);
    }

    [Fact]
    public void ReleaseOffTheObjectStillEndsThePressButIsNoClick()
    {
        using var w = new SpaceWorld();
        var item = w.Item("item", Vector3.Zero);
        var j = Journal.On(new List<string>(), item);

        w.Pointer.PressAt(w.Engine, Vector3.Zero);
        // The two drag samples end at x = 4, far outside the item's half width of 0.5. The item
        // keeps the press it took, so it still hears Drag and Up out there; only UpAsButton needs
        // the release to be over it.
        w.Pointer.DragTo(w.Engine, new Vector3(4, 0, 0), 2);
        w.Pointer.Release();
        w.Host.StepFrames(4);

        Assert.Equal(new[] { "item.Down", "item.Drag", "item.Drag", "item.Up" }, j);
    }

    [Fact]
    public void PointerStateAndWorldPositionFollowTheSamples()
    {
        using var w = new SpaceWorld();
        var input = w.Engine.Input;
        // Three samples for three steps: press, release, back. The pressed and released flags hold
        // only for the frame that reads their sample, which is why each step is checked
        // separately.
        w.Pointer.PressAtScreen(new Vector2(0, 0));
        w.Pointer.ReleaseAtScreen(new Vector2(1280, 720));
        w.Pointer.PressBack();

        w.Host.Step();
        Assert.True(input.IsDown && input.WasPressedThisFrame && !input.WasReleasedThisFrame);
        // Screen (0, 0) is the top left corner and screen Y grows downwards, so it maps to
        // positive world Y. At 100 pixels per unit, 1280 × 720 spans 12.8 × 7.2 units around the
        // camera, giving ±6.4 and ±3.6. Z is the camera's own -10.
        Assert.Equal(new Vector3(-6.4f, 3.6f, -10f), input.WorldPosition);
        w.Host.Step();
        Assert.True(!input.IsDown && input.WasReleasedThisFrame);
        Assert.Equal(new Vector3(6.4f, -3.6f, -10f), input.WorldPosition);
        w.Host.Step();
        Assert.True(input.BackPressed);
        w.Host.Step();
        // Back has no release sample; it drops by itself on the next frame.
        Assert.False(input.BackPressed);
    }

    [Theory]
    // name of the expected winner, then (layer, order) of a and b; ties fall back to hierarchy order (b is later)
    [InlineData("b", "Default", 0, "Default", 1)]
    [InlineData("a", "Default", 5, "Default", 1)]
    [InlineData("a", "Front", 0, "Items", 99)]
    [InlineData("b", "Default", 3, "Default", 3)]
    public void TheTopMostColliderInDrawingOrderWins(string winner, string layerA, int orderA, string layerB, int orderB)
    {
        // The layer is compared first, then the order within it: "Front" at 0 beats "Items" at 99.
        // With both equal, the object created later wins.
        using var w = new SpaceWorld();
        var a = w.Item("a", Vector3.Zero, order: orderA, layer: layerA);
        var b = w.Item("b", new Vector3(0.3f, 0, 0), order: orderB, layer: layerB);
        var j = Journal.On(new List<string>(), a, b);

        // Item a covers x from -0.5 to 0.5 and b from -0.2 to 0.8, so x = 0.1 hits both and only
        // the drawing order can decide.
        w.Pointer.Tap(w.Engine, new Vector3(0.1f, 0, 0));
        w.Host.StepFrames(2);

        Assert.Equal(new[] { winner + ".Down", winner + ".UpAsButton", winner + ".Up" }, j);
    }

    [Fact]
    public void ColliderWithoutRendererSortsLikeTheRendererBelowIt()
    {
        using var w = new SpaceWorld();
        var front = w.Item("front", Vector3.Zero, order: 1);
        var holder = w.Engine.CreateObject("holder");
        // The holder has a collider but no renderer of its own, so it takes its sorting from the
        // child's sprite: order 5 against 1 for front. Without that rule there would be no drawing
        // order to rank it by.
        holder.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 1);
        var art = w.Engine.CreateObject("art", holder.Transform).AddComponent<SpriteRenderer>();
        art.Sprite = new Sprite("art", 200, 200);
        art.SortingOrder = 5;
        var j = Journal.On(new List<string>(), front, holder);

        w.Pointer.Tap(w.Engine, Vector3.Zero);
        w.Host.StepFrames(2);

        Assert.Equal("holder.Down", j[0]);
    }

    [Fact]
    public void CatchingUIHidesCollidersButLabelsAndHiddenPanelsLetThePressThrough()
    {
        using var w = new SpaceWorld();
        // Layer "Popup" and order 999 put the item above the "Default" canvas in drawing order,
        // which shows that UI is asked before colliders whatever is drawn on top.
        var item = w.Item("item", Vector3.Zero, w: 2, h: 2, layer: "Popup", order: 999);
        var j = Journal.On(new List<string>(), item);
        var canvas = w.Canvas(layer: "Default");
        var panel = w.Panel("panel", canvas.Transform, Vector2.Zero, 100, 100);
        var label = w.Engine.CreateUIObject("label", canvas.Transform).AddComponent<Text>();
        label.Content = "hi";
        label.RectTransform!.SizeDelta = new Vector2(300, 300);

        w.Pointer.Tap(w.Engine, Vector3.Zero);          // on the panel: blocked, though the sprite draws above
        // 0.8 units is 80 pixels right of the centre: past the panel's half width of 50, within
        // the label's 150 and within the item's own half width of 1 unit.
        w.Pointer.Tap(w.Engine, new Vector3(0.8f, 0, 0)); // only under the label: goes through
        w.Host.StepFrames(4);
        // The panel stays active and visible; turning off RaycastTarget alone is enough to let the
        // same centre tap through.
        panel.RaycastTarget = false;
        w.Pointer.Tap(w.Engine, Vector3.Zero);
        w.Host.StepFrames(2);

        // Two clicks for three taps: the first tap, stopped by the panel, leaves no line at all.
        Assert.Equal(new[] { "item.Down", "item.UpAsButton", "item.Up", "item.Down", "item.UpAsButton", "item.Up" }, j);
        // The centre is still covered by both the panel and the label, but neither catches the
        // pointer now, so it does not count as over UI.
        Assert.False(w.Engine.Input.IsOverUI(new Vector2(640, 360)));
    }

    [Fact]
    public void UIPressGoesUpToTheNearestObjectThatHandlesIt()
    {
        using var w = new SpaceWorld();
        var canvas = w.Canvas();
        var buttonImage = w.Panel("button", canvas.Transform, Vector2.Zero, 200, 100);
        var icon = w.Panel("icon", buttonImage.Transform, Vector2.Zero, 50, 50);
        // Only the button gets a Journal. The icon is hit first but has no handler, so the press
        // climbs to its parent, and the click is complete there as well.
        var j = Journal.On(new List<string>(), buttonImage.GameObject);

        w.Pointer.TapObject(w.Engine, icon.GameObject);
        w.Host.StepFrames(2);

        Assert.Equal(new[] { "button.Down", "button.UpAsButton", "button.Up" }, j);
    }

    [Fact]
    public void DisabledCollidersInactiveObjectsAndDisabledHandlersGetNothing()
    {
        using var w = new SpaceWorld();
        var off = w.Item("off", Vector3.Zero, order: 3);
        // Three ways of being out of play, stacked from the top down: a disabled collider, an
        // inactive object, and an enabled collider whose handler is disabled. The first two are
        // passed over, while the third still takes the hit.
        off.GetComponent<BoxCollider>()!.Enabled = false;
        var hidden = w.Item("hidden", Vector3.Zero, order: 2);
        hidden.SetActive(false);
        var sleepy = w.Item("sleepy", Vector3.Zero, order: 1);
        var j = Journal.On(new List<string>(), off, hidden, sleepy);
        sleepy.GetComponent<Journal>()!.Enabled = false;
        var under = w.Item("under", Vector3.Zero, order: 0);
        // Passes the same list on, so lines from the lowest item would show up in the Empty check
        // below.
        Journal.On(j, under);

        w.Pointer.Tap(w.Engine, Vector3.Zero);
        w.Host.StepFrames(2);

        // The disabled handler's object is still the top collider, so the press stops there and nobody hears it.
        Assert.Empty(j);
        // With this collider off too, the next hit is the lowest item, which proves that sleepy's
        // collider was what stopped the first tap.
        sleepy.GetComponent<BoxCollider>()!.Enabled = false;
        w.Pointer.Tap(w.Engine, Vector3.Zero);
        w.Host.StepFrames(2);
        Assert.Equal(new[] { "under.Down", "under.UpAsButton", "under.Up" }, j);
    }

    [Fact]
    public void PressedObjectDestroyedMidDragStopsGettingCallsAndAThrowingHookIsLogged()
    {
        using var w = new SpaceWorld();
        var item = w.Item("item", Vector3.Zero);
        // Added before the Journal, so the exception is raised on the same object that must still
        // log "item.Down". One throwing hook must not keep the press from the other behaviours.
        item.AddComponent<ThrowsOnDown>();
        var j = Journal.On(new List<string>(), item);

        w.Pointer.PressAt(w.Engine, Vector3.Zero);
        w.Pointer.HoldStill(1);
        w.Host.StepFrames(2);
        // Destroyed between frames with the press still held. The next frame gives one last Drag;
        // the second hold sample and the release then reach nobody.
        w.Engine.Destroy(item);
        w.Pointer.HoldStill(2);
        w.Pointer.Release();
        w.Host.StepFrames(4);

        Assert.Equal(new[] { "item.Down", "item.Drag", "item.Drag" }, j); // the destroying frame still drags
        Assert.Equal(1, w.Engine.Log.ExceptionCount);
    }

    [Fact]
    public void WithMultiTouchOffOnlyTheFirstTouchCounts()
    {
        var engine = new GameEngine(new EngineOptions { Input = new TwoFingerInput() });
        engine.Frame(1 / 60f);
        Assert.Equal(2, engine.Input.TouchCount);
        engine.Input.MultiTouchEnabled = false;
        // The flag is read when a frame takes its sample, so a new frame is needed before
        // TouchCount changes. The first touch still counts as a press.
        engine.Frame(1 / 60f);
        Assert.Equal(1, engine.Input.TouchCount);
        Assert.True(engine.Input.IsDown);
    }

    private sealed class TwoFingerInput : IInputBackend
    {
        /// <summary>
        /// Gives the same two-finger sample on every poll, so a change in TouchCount can only come
        /// from MultiTouchEnabled.
        /// </summary>
        public PointerSample Poll() => new() { ScreenPosition = new Vector2(100, 100), Down = true, TouchCount = 2 };
    }

    private sealed class ThrowsOnDown : Behaviour
    {
        protected internal override void OnPointerDown() => throw new InvalidOperationException("boom");
    }
}
