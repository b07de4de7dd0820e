using Raylib_cs;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Input;

/// <summary>The window's keyboard and gamepads, as the window library reads them with its event poll.</summary>
public sealed class RaylibControls : IKeyboard, IGamepad
{
    private int _keyPressed;

    public void Poll()
    {
        // The library queues the keys pressed since the last poll; the first one counts as this frame's.
        _keyPressed = Raylib.GetKeyPressed();
        while (Raylib.GetKeyPressed() != 0) { }
    }

    public bool IsKeyPressed(Key key) => Raylib.IsKeyPressed((KeyboardKey)(int)key);
    public bool IsKeyDown(Key key) => Raylib.IsKeyDown((KeyboardKey)(int)key);
    public int GetKeyPressed() => _keyPressed;

    public bool IsGamepadAvailable(int gamepad) => Raylib.IsGamepadAvailable(gamepad);
    public bool IsGamepadButtonPressed(int gamepad, PadButton button) => Raylib.IsGamepadButtonPressed(gamepad, (GamepadButton)(int)button);
    public bool IsGamepadButtonDown(int gamepad, PadButton button) => Raylib.IsGamepadButtonDown(gamepad, (GamepadButton)(int)button);
    public float GetGamepadAxisMovement(int gamepad, PadAxis axis) => Raylib.GetGamepadAxisMovement(gamepad, (GamepadAxis)(int)axis);

    public PadButton GetGamepadButtonPressed()
    {
        var b = (int)Raylib.GetGamepadButtonPressed();
        return b <= 0 ? PadButton.None : (PadButton)b;
    }
}
