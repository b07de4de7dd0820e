namespace PipKitchen.Engine;

/// <summary>
/// A keyboard and gamepad driven by a script: tests and the built-in player queue one frame of keys,
/// buttons and stick at a time; a frame with nothing queued has nothing pressed and the stick at rest.
/// The gamepad is pad 0 and shows as connected once anything was queued for it.
/// </summary>
public sealed class ScriptedControls : IKeyboard, IGamepad
{
    private readonly struct Frame(Key key, PadButton button, float stickX, float stickY)
    {
        public readonly Key Key = key;
        public readonly PadButton Button = button;
        public readonly float StickX = stickX, StickY = stickY;
    }

    private readonly Queue<Frame> _queue = new();
    private Frame _now;
    private bool _pad;

    public int Pending => _queue.Count;

    public void PressKey(Key key) { _queue.Enqueue(new Frame(key, PadButton.None, 0f, 0f)); }

    /// <summary>Tab with Shift held.</summary>
    public void PressShiftTab() { _queue.Enqueue(new Frame((Key)(-(int)Key.Tab), PadButton.None, 0f, 0f)); }

    public void PressButton(PadButton button) { _pad = true; _queue.Enqueue(new Frame(Key.None, button, 0f, 0f)); }

    /// <summary>Holds the left stick for the frames, then lets it spring back for one.</summary>
    public void PushStick(float x, float y, int frames = 1)
    {
        _pad = true;
        for (var i = 0; i < frames; i++) _queue.Enqueue(new Frame(Key.None, PadButton.None, x, y));
        _queue.Enqueue(default);
    }

    /// <summary>A frame with nothing pressed.</summary>
    public void Rest(int frames = 1) { for (var i = 0; i < frames; i++) _queue.Enqueue(default); }

    public void Clear() => _queue.Clear();

    // One object stands for both devices: the engine polls it once a frame.
    public void Poll() => _now = _queue.Count > 0 ? _queue.Dequeue() : default;

    public bool IsKeyPressed(Key key) => key != Key.None && (_now.Key == key || (key == Key.Tab && (int)_now.Key == -(int)Key.Tab));
    public bool IsKeyDown(Key key) => IsKeyPressed(key) || ((key is Key.LeftShift) && (int)_now.Key == -(int)Key.Tab);
    public int GetKeyPressed() => _now.Key == Key.None ? 0 : Math.Abs((int)_now.Key);

    public bool IsGamepadAvailable(int gamepad) => gamepad == 0 && _pad;
    public bool IsGamepadButtonPressed(int gamepad, PadButton button) => gamepad == 0 && button != PadButton.None && _now.Button == button;
    public bool IsGamepadButtonDown(int gamepad, PadButton button) => IsGamepadButtonPressed(gamepad, button);
    public float GetGamepadAxisMovement(int gamepad, PadAxis axis)
        => gamepad != 0 ? 0f : axis switch { PadAxis.LeftX => _now.StickX, PadAxis.LeftY => _now.StickY, _ => 0f };
    public PadButton GetGamepadButtonPressed() => _now.Button;
}
