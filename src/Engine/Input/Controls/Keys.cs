namespace PipKitchen.Engine;

/// <summary>The keys the game reads, numbered as the window library numbers them.</summary>
public enum Key
{
    None = 0,
    Space = 32,
    Escape = 256,
    Enter = 257,
    Tab = 258,
    Right = 262,
    Left = 263,
    Down = 264,
    Up = 265,
    F11 = 300,
    KeypadEnter = 335,
    LeftShift = 340,
    RightShift = 344,
}

/// <summary>Gamepad buttons, numbered as the window library numbers them (face buttons by position).</summary>
public enum PadButton
{
    None = 0,
    DpadUp = 1,
    DpadRight = 2,
    DpadDown = 3,
    DpadLeft = 4,
    FaceUp = 5,
    FaceRight = 6,
    /// <summary>The bottom face button, "A" on most pads.</summary>
    FaceDown = 7,
    FaceLeft = 8,
    LeftShoulder = 9,
    LeftTrigger = 10,
    RightShoulder = 11,
    RightTrigger = 12,
    Select = 13,
    Guide = 14,
    Start = 15,
    LeftStick = 16,
    RightStick = 17,
}

public enum PadAxis { LeftX = 0, LeftY = 1, RightX = 2, RightY = 3, LeftTrigger = 4, RightTrigger = 5 }
