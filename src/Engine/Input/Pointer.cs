using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// The one pointer (mouse or first touch) and the back key, read once a frame. A press is hit-tested
/// top-most first (catching UI, then colliders); the pressed object then gets a drag call every held frame
/// and the release wherever it happens.
/// </summary>
public sealed class Pointer
{
    private enum Hook : byte { Down, Drag, Up, UpAsButton }

    private readonly GameEngine _engine;
    private readonly PointerHandlers _handlers = new();

    internal PointerHandlers Handlers => _handlers;
    private GameObject? _pressed;

    internal Pointer(GameEngine engine) { _engine = engine; }

    /// <summary>Design-screen pixels, 0,0 top-left.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>The main camera's world point under the pointer (z is the camera's).</summary>
    public Vector3 WorldPosition { get; private set; }

    public bool IsDown { get; private set; }
    public bool WasPressedThisFrame { get; private set; }
    public bool WasReleasedThisFrame { get; private set; }
    public bool BackPressed { get; private set; }

    /// <summary>Touches down this frame; with multi-touch off it is at most 1.</summary>
    public int TouchCount { get; private set; }

    /// <summary>Global switch. When off only the first touch counts.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The object the current press started on, if it hit one.</summary>
    public GameObject? PressedObject => _pressed;

    /// <summary>The object a press at this screen point would go to, or null.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        var world = _engine.MainCamera.ScreenToWorldPoint(new Vector3(screen, 0));
        return HitTestWorld(new Vector2(world.X, world.Y), out _);
    }

    /// <summary>
    /// What a press at this screen point lands on, before it is handed to a handler: the top-most catching UI
    /// graphic's object, else the top-most collider's; null when the point is bare.
    /// </summary>
    public GameObject? TopmostAt(Vector2 screen)
    {
        var world = _engine.MainCamera.ScreenToWorldPoint(new Vector3(screen, 0));
        var test = new PointerHitTest { Point = new Vector2(world.X, world.Y) };
        _engine.WalkSceneOrder(ref test);
        return test.Graphic?.GameObject ?? test.Collider?.GameObject;
    }

    /// <summary>Whether a catching UI graphic lies under this screen point.</summary>
    public bool IsOverUI(Vector2 screen)
    {
        var world = _engine.MainCamera.ScreenToWorldPoint(new Vector3(screen, 0));
        HitTestWorld(new Vector2(world.X, world.Y), out var ui);
        return ui;
    }

    internal void Step()
    {
        var sample = _engine.Focus.Filter(_engine.Options.Input?.Poll() ?? default);
        var wasDown = IsDown;
        if (float.IsFinite(sample.ScreenPosition.X) && float.IsFinite(sample.ScreenPosition.Y)) ScreenPosition = sample.ScreenPosition;
        IsDown = sample.Down;
        TouchCount = MultiTouchEnabled ? Math.Max(sample.TouchCount, sample.Down ? 1 : 0) : (sample.Down ? 1 : 0);
        BackPressed = sample.BackPressed;
        WasPressedThisFrame = IsDown && !wasDown;
        WasReleasedThisFrame = !IsDown && wasDown;
        WorldPosition = _engine.MainCamera.ScreenToWorldPoint(new Vector3(ScreenPosition, 0));

        if (WasPressedThisFrame)
        {
            _pressed = HitTestWorld(new Vector2(WorldPosition.X, WorldPosition.Y), out _);
            if (_pressed is not null) Deliver(_pressed, Hook.Down);
        }
        else if (WasReleasedThisFrame)
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed is null || !pressed.IsAlive()) return;
            var over = HitTestWorld(new Vector2(WorldPosition.X, WorldPosition.Y), out _) == pressed;
            if (over) Deliver(pressed, Hook.UpAsButton);
            Deliver(pressed, Hook.Up);
        }
        else if (IsDown && _pressed is not null)
        {
            if (_pressed.IsAlive()) Deliver(_pressed, Hook.Drag);
            else _pressed = null;
        }
    }

    private GameObject? HitTestWorld(Vector2 world, out bool overUI)
    {
        var test = new PointerHitTest { Point = world };
        _engine.WalkSceneOrder(ref test);
        overUI = test.Graphic is not null;
        if (test.Graphic is { } g) return _handlers.HandlerFor(g.GameObject);
        return test.Collider?.GameObject;
    }

    private void Deliver(GameObject target, Hook hook)
    {
        if (!target.ActiveInHierarchy) return;
        var comps = target.Components;
        var count = comps.Count;
        for (var i = 0; i < count && i < comps.Count && target.ActiveInHierarchy; i++)
        {
            var c = comps[i];
            if (c._destroyed || !c.IsEnabledSelf) continue;
            try
            {
                switch (hook)
                {
                    case Hook.Down: c.OnPointerDown(); break;
                    case Hook.Drag: c.OnPointerDrag(); break;
                    case Hook.Up: c.OnPointerUp(); break;
                    case Hook.UpAsButton: c.OnPointerUpAsButton(); break;
                }
            }
            catch (Exception ex) { _engine.Log.Exception("pointer " + hook + " on " + c, ex); }
        }
    }
}
