/*
 * Turns one frame of key and pad state into focus commands. Read starts from an empty value and
 * takes the keyboard first; ReadPad then adds to it, so a d-pad direction replaces an arrow key,
 * while a stick only fills an empty Direction. The caller must keep stickOut between frames,
 * because that is how one push counts once. Direction has y pointing down, so up is (0, -1).
 */
using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>One frame of focus commands, read from the keyboard and the gamepads.</summary>
internal struct Commands
{
    /// <summary>
    /// Two thresholds keep a stick trembling near 0.5 from firing repeatedly: after a push to 0.52,
    /// a dip to 0.45 changes nothing, and only a reading below 0.3 lets the next push count.
    /// </summary>
    private const float StickOut = 0.5f, StickBack = 0.3f;

    public Vector2 Direction;
    public bool Next, Previous, Select;
    /// <summary>Any key but Escape and F11, or any pad button: what a switch sends.</summary>
    public bool Switch;

    /// <summary>
    /// Switch is left out: LeftShift alone, for example, sets Switch but leaves this false.
    /// </summary>
    public readonly bool Any => Direction != Vector2.Zero || Next || Previous || Select;

    public static Commands Read(IKeyboard? keys, IGamepad? pad, ref bool stickOut)
    {
        var c = new Commands();
        if (keys is not null)
        {
            if (keys.IsKeyPressed(Key.Up)) c.Direction = new Vector2(0, -1);
            else if (keys.IsKeyPressed(Key.Down)) c.Direction = new Vector2(0, 1);
            else if (keys.IsKeyPressed(Key.Left)) c.Direction = new Vector2(-1, 0);
            else if (keys.IsKeyPressed(Key.Right)) c.Direction = new Vector2(1, 0);
            if (keys.IsKeyPressed(Key.Tab))
            {
                if (keys.IsKeyDown(Key.LeftShift) || keys.IsKeyDown(Key.RightShift)) c.Previous = true;
                else c.Next = true;
            }
            c.Select = keys.IsKeyPressed(Key.Space) || keys.IsKeyPressed(Key.Enter) || keys.IsKeyPressed(Key.KeypadEnter);
            var any = keys.GetKeyPressed();
            c.Switch = any != 0 && any != (int)Key.Escape && any != (int)Key.F11;
        }
        if (pad is not null) ReadPad(pad, ref c, ref stickOut);
        return c;
    }

    private static void ReadPad(IGamepad pad, ref Commands c, ref bool stickOut)
    {
        var x = 0f;
        var y = 0f;
        for (var p = 0; p < 4; p++)
        {
            if (!pad.IsGamepadAvailable(p)) continue;
            if (pad.IsGamepadButtonPressed(p, PadButton.DpadUp)) c.Direction = new Vector2(0, -1);
            else if (pad.IsGamepadButtonPressed(p, PadButton.DpadDown)) c.Direction = new Vector2(0, 1);
            else if (pad.IsGamepadButtonPressed(p, PadButton.DpadLeft)) c.Direction = new Vector2(-1, 0);
            else if (pad.IsGamepadButtonPressed(p, PadButton.DpadRight)) c.Direction = new Vector2(1, 0);
            if (pad.IsGamepadButtonPressed(p, PadButton.FaceDown)) c.Select = true;
            if (pad.IsGamepadButtonPressed(p, PadButton.RightShoulder)) c.Next = true;
            if (pad.IsGamepadButtonPressed(p, PadButton.LeftShoulder)) c.Previous = true;
            var sx = pad.GetGamepadAxisMovement(p, PadAxis.LeftX);
            var sy = pad.GetGamepadAxisMovement(p, PadAxis.LeftY);
            // Keeps the stick with the largest |x| + |y|, so a resting pad cannot hide one in use;
            // a tie keeps the lower pad number.
            if (MathF.Abs(sx) + MathF.Abs(sy) > MathF.Abs(x) + MathF.Abs(y)) { x = sx; y = sy; }
        }
        if (pad.GetGamepadButtonPressed() != PadButton.None) c.Switch = true;
        // The stick moves the focus once each time it is pushed out, not every frame it stays there.
        var reach = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        if (!stickOut && reach >= StickOut)
        {
            stickOut = true;
            // A direction from keys or d-pad wins, yet the push is still used up. Otherwise the
            // larger axis decides: (0.6, -0.4) gives right, and equal axes go sideways.
            if (c.Direction == Vector2.Zero) c.Direction = MathF.Abs(x) >= MathF.Abs(y) ? new Vector2(MathF.Sign(x), 0) : new Vector2(0, MathF.Sign(y));
        }
        else if (stickOut && reach < StickBack) stickOut = false;
    }
}
