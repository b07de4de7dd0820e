using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// A pointer driven by a script instead of a hand: tests and the built-in player queue presses, drags and
/// releases, one sample per frame. Screen positions are design-screen pixels (0,0 top-left); the world and
/// canvas helpers convert through the engine's main camera at the time they are queued.
/// </summary>
public sealed class ScriptedPointer : IInputBackend
{
    private readonly Queue<PointerSample> _queue = new();
    private PointerSample _current;
    private PointerSample _last;

    public Vector2 ScreenPosition => _current.ScreenPosition;
    public bool IsDown => _current.Down;
    public int Pending => _queue.Count;

    public PointerSample Poll()
    {
        if (_queue.Count > 0) _current = _queue.Dequeue();
        else _current.BackPressed = false;
        return _current;
    }

    /// <summary>Queues one frame of pointer state.</summary>
    public void Enqueue(Vector2 screen, bool down, bool back = false)
    {
        _last = new PointerSample { ScreenPosition = screen, Down = down, TouchCount = down ? 1 : 0, BackPressed = back };
        _queue.Enqueue(_last);
    }

    public void PressAtScreen(Vector2 screen) => Enqueue(screen, true);
    public void ReleaseAtScreen(Vector2 screen) => Enqueue(screen, false);

    public void HoldAtScreen(Vector2 screen, int frames) { for (var i = 0; i < frames; i++) Enqueue(screen, true); }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over the frames, then releases there.</summary>
    public void DragScreen(Vector2 from, Vector2 to, int frames, bool release = true)
    {
        frames = Math.Max(1, frames);
        Enqueue(from, true);
        for (var i = 1; i <= frames; i++) Enqueue(Vector2.Lerp(from, to, i / (float)frames), true);
        if (release) Enqueue(to, false);
    }

    public void TapScreen(Vector2 screen) { Enqueue(screen, true); Enqueue(screen, false); }

    public void PressBack() => Enqueue(_last.ScreenPosition, false, back: true);

    public void Clear() => _queue.Clear();

    // ------------------------------------------------------------ world and canvas points

    /// <summary>The screen pixel over a world point, as the engine's main camera sees it now.</summary>
    public static Vector2 ToScreen(GameEngine engine, Vector3 world)
    {
        engine.LayoutCanvases();
        var s = engine.MainCamera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The screen pixel over a canvas point (pixels from the canvas centre, y up); the first active canvas unless one is given.</summary>
    public static Vector2 CanvasToScreen(GameEngine engine, Vector2 canvasPoint, Canvas? canvas = null)
    {
        engine.LayoutCanvases();
        canvas ??= engine.FindObjectOfType<Canvas>();
        if (canvas is null)
        {
            engine.Log.Error("scripted pointer: no canvas for a canvas point; using the screen centre");
            return new Vector2(engine.Options.ScreenWidth * 0.5f + canvasPoint.X, engine.Options.ScreenHeight * 0.5f - canvasPoint.Y);
        }
        return ToScreen(engine, canvas.CanvasToWorld(canvasPoint));
    }

    public void PressAt(GameEngine engine, Vector3 world) => Enqueue(ToScreen(engine, world), true);

    public void PressAtCanvas(GameEngine engine, Vector2 canvasPoint, Canvas? canvas = null) => Enqueue(CanvasToScreen(engine, canvasPoint, canvas), true);

    /// <summary>Keeps the pointer down where it is for this many frames.</summary>
    public void HoldStill(int frames) { for (var i = 0; i < frames; i++) Enqueue(_last.ScreenPosition, true); }

    /// <summary>Moves the held pointer from where it is to the world point over the frames (ends there, still down).</summary>
    public void DragTo(GameEngine engine, Vector3 world, int frames)
    {
        var from = _last.ScreenPosition;
        var to = ToScreen(engine, world);
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++) Enqueue(Vector2.Lerp(from, to, i / (float)frames), true);
    }

    /// <summary>Moves the held pointer through each world point in turn, over the frames per leg.</summary>
    public void DragAlong(GameEngine engine, IReadOnlyList<Vector3> worldPath, int framesPerLeg)
    {
        foreach (var p in worldPath) DragTo(engine, p, framesPerLeg);
    }

    /// <summary>Lets go where the pointer is.</summary>
    public void Release() => Enqueue(_last.ScreenPosition, false);

    public void ReleaseAt(GameEngine engine, Vector3 world) => Enqueue(ToScreen(engine, world), false);

    public void Tap(GameEngine engine, Vector3 world) { var s = ToScreen(engine, world); Enqueue(s, true); Enqueue(s, false); }

    public void TapCanvas(GameEngine engine, Vector2 canvasPoint, Canvas? canvas = null)
    {
        var s = CanvasToScreen(engine, canvasPoint, canvas);
        Enqueue(s, true);
        Enqueue(s, false);
    }

    /// <summary>Taps the object's centre: its collider's, else its rectangle's, else its position.</summary>
    public void TapObject(GameEngine engine, GameObject obj) => Tap(engine, CentreOf(engine, obj));

    /// <summary>Presses on the object's centre (see <see cref="TapObject"/>).</summary>
    public void PressObject(GameEngine engine, GameObject obj) => PressAt(engine, CentreOf(engine, obj));

    public static Vector3 CentreOf(GameEngine engine, GameObject? obj)
    {
        engine.LayoutCanvases();
        if (obj is null || !obj.IsAlive())
        {
            engine.Log.Error("scripted pointer: no live object to aim at; using the camera centre");
            var c = engine.MainCamera.Position;
            return new Vector3(c.X, c.Y, 0);
        }
        if (obj.GetComponent<BoxCollider>() is { } box) return box.WorldCenter;
        if (obj.Transform is RectTransform rt)
        {
            var (x, y, w, h) = rt.LocalRect;
            return rt.TransformPoint(new Vector3(x + w * 0.5f, y + h * 0.5f, 0));
        }
        return obj.Transform.Position;
    }
}
