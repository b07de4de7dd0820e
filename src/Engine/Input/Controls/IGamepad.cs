namespace PipKitchen.Engine;

/// <summary>Gamepads as the window library reports them, read once a frame after <see cref="Poll"/>.</summary>
public interface IGamepad
{
    void Poll();
    bool IsGamepadAvailable(int gamepad);
    bool IsGamepadButtonPressed(int gamepad, PadButton button);
    bool IsGamepadButtonDown(int gamepad, PadButton button);
    /// <summary>-1..1 for the sticks (y down is positive).</summary>
    float GetGamepadAxisMovement(int gamepad, PadAxis axis);
    /// <summary>A button first pressed this frame on any pad; <see cref="PadButton.None"/> when none.</summary>
    PadButton GetGamepadButtonPressed();
}
