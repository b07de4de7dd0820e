using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// A pointer driven by a script instead of a hand: tests and the built-in player queue presses, drags and
/// releases, one sample per frame. Positions are design-screen pixels (0,0 top-left).
/// </summary>
public sealed class ScriptedPointer : IInputBackend
{
    private readonly Queue<PointerSample> _queue = new();
    private PointerSample _current;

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
        => _queue.Enqueue(new PointerSample { ScreenPosition = screen, Down = down, TouchCount = down ? 1 : 0, BackPressed = back });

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

    public void PressBack() => Enqueue(_current.ScreenPosition, false, back: true);

    public void Clear() => _queue.Clear();
}
