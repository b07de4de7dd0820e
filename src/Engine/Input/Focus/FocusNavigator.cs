using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// Focus and select without a finger. Arrows, Tab/Shift+Tab, the D-pad or the left stick move a focus ring
/// over whatever takes presses now; Space, Enter or the pad's A selects it. A select is played as the very
/// press, path and release a finger would make, through the pointer, so the scene's own code cannot tell:
/// a tap is a press and a release; a carried item is pressed, lifted and follows the focus to the zone that
/// is selected next (a wrong place snaps it back as a finger's drop would); a hold or a turn starts with one
/// select and ends with the next (or when the thing stops taking presses), the turn going round by itself.
/// In switch mode the focus steps by itself every <see cref="ScanSeconds"/> and any switch selects.
/// </summary>
public sealed partial class FocusNavigator
{
    private enum State : byte { Free, Lifted, Holding, Turning, Stirring, MouseHeld }

    /// <summary>How far the pointer goes round a turned handle's centre (design pixels) and how fast (turns a second).</summary>
    private const float TurnRadius = 70f, TurnsPerSecond = 0.6f;
    private const float StirX = 70f, StirY = 22f;
    private const int GlideFrames = 12, SettleFrames = 6, LiftPixels = 18;
    /// <summary>An arrow with no zone that way moves a carried item this far (design pixels).</summary>
    public const float NudgePixels = 70f;

    private readonly GameEngine _engine;
    private readonly Queue<PointerSample> _path = new(64);
    private State _state;
    private GameObject? _held;
    private Vector2 _at;          // where the made-up pointer is
    private bool _down;           // whether it is pressed
    private Vector2 _anchor;      // what a hold turns or stirs around
    private float _phase;
    private int _heldFrames;
    private bool _realWasDown, _swallowRealPress, _mouseSwitch;
    private bool _stickOut;
    private float _scanTimer;
    private bool _shown;

    internal FocusNavigator(GameEngine engine)
    {
        _engine = engine;
        _tabOrder = CompareReadingOrder;
    }

    public FocusMode Mode { get; set; } = FocusMode.Pointer;

    /// <summary>How long the scan rests on each thing in switch mode (seconds, 1..5).</summary>
    public float ScanSeconds
    {
        get => _scanSeconds;
        set => _scanSeconds = float.IsFinite(value) ? Math.Clamp(value, 1f, 5f) : 2f;
    }
    private float _scanSeconds = 2f;

    /// <summary>With the mouse, a click picks a carried item up and the next click puts it down.</summary>
    public bool TwoClickCarry { get; set; }

    /// <summary>What the scan steps through; null scans everything that takes focus.</summary>
    public IScanPlan? ScanPlan { get; set; }

    /// <summary>The focused object, or null (also null while the focus rests on a free spot).</summary>
    public GameObject? Current { get; private set; }

    /// <summary>The design-screen point the focus rests on.</summary>
    public Vector2 CurrentPoint { get; private set; }

    /// <summary>The item picked up and following the focus, or the thing being held, turned or stirred.</summary>
    public GameObject? Held => _state == State.Free ? null : _held;

    public bool IsCarrying => _state == State.Lifted;

    /// <summary>A hold, turn or stir (or a held mouse carry) is going on.</summary>
    public bool IsHolding => _state is State.Holding or State.Turning or State.Stirring or State.MouseHeld;

    /// <summary>Whether the ring is drawn this frame.</summary>
    public bool RingShown => _shown && (Current is not null || _freeSpot);

    /// <summary>Seconds until the scan steps on (switch mode), 0..<see cref="ScanSeconds"/>.</summary>
    public float ScanProgress => Mode == FocusMode.Switch ? Math.Clamp(_scanTimer / _scanSeconds, 0f, 1f) : 0f;

    /// <summary>Presses of the pointer device itself while the focus plays (in switch mode each one is a switch).</summary>
    public int DevicePresses { get; private set; }

    /// <summary>A select is still being played out by the made-up pointer.</summary>
    public bool Busy => _path.Count > 0;

    /// <summary>The made-up pointer is playing (a tap, a carry or a hold is under way).</summary>
    public bool DrivesPointer => _path.Count > 0 || _down;

    // ------------------------------------------------------------------ the frame

    internal void Step()
    {
        var keys = _engine.Options.Keyboard;
        var pad = _engine.Options.Gamepad;
        keys?.Poll();
        if (pad is not null && !ReferenceEquals(pad, keys)) pad.Poll();

        ForgetGone();
        if (_state != State.Free && _path.Count == 0) CheckStillHeld();

        var c = Commands.Read(keys, pad, ref _stickOut);
        if (_mouseSwitch) { c.Switch = true; _mouseSwitch = false; }

        if (Mode == FocusMode.Switch) StepSwitch(c);
        else StepKeys(c);
        if (Mode is FocusMode.Keyboard or FocusMode.Gamepad) OfferFirst();

        if (_path.Count == 0) MoveHeldPointer();
        if (_state != State.Free) _heldFrames++;
        if (Mode != FocusMode.Pointer && Current is not null) _shown = true;
    }

    private void StepKeys(in Commands c)
    {
        if (c.Any) _shown = true;
        if (c.Select) { Select(); return; }
        if (IsHolding) return;
        if (c.Next || c.Previous) Cycle(c.Previous ? -1 : 1);
        else if (c.Direction != Vector2.Zero) MoveToward(c.Direction);
    }

    private float _offerTimer;

    /// <summary>Playing with keys or a pad, the ring is never lost: with nothing focused it goes to the first thing (looked for twice a second).</summary>
    private void OfferFirst()
    {
        if (Current is not null || _freeSpot || _state != State.Free || _path.Count > 0) { _offerTimer = 0f; return; }
        _offerTimer += _engine.Time.UnscaledDeltaTime;
        if (_offerTimer < 0.5f) return;
        _offerTimer = 0f;
        Collect();
        if (_targets.Count > 0) FocusOn(_targets[0]);
    }

    private void StepSwitch(in Commands c)
    {
        _shown = true;
        if (c.Switch)
        {
            _scanTimer = 0f;
            if (IsHolding || IsCarrying || Current is not null || _freeSpot) Select();
            else ScanOn();
            return;
        }
        if (IsHolding) return;
        _scanTimer += _engine.Time.UnscaledDeltaTime;
        if (_scanTimer < _scanSeconds) return;
        _scanTimer = 0f;
        ScanOn();
    }

    /// <summary>Selects what has the focus, as a finger would.</summary>
    public void Select()
    {
        switch (_state)
        {
            case State.Lifted: PutDown(); return;
            case State.Holding or State.Turning or State.Stirring: LetGo(); return;
            case State.MouseHeld: return;
        }
        if (_path.Count > 0) return; // the last select is still being played
        var target = Current;
        if (target is null || !target.IsAlive() || !target.ActiveInHierarchy) return;
        var at = AimPointOf(target) ?? ScreenPointOf(target);
        switch (KindOf(target))
        {
            case FocusKind.Carry or FocusKind.CarryThenHold:
                _held = target;
                _pickedAt = at;
                _state = State.Lifted;
                _heldFrames = 0;
                _path.Enqueue(Sample(at, true));
                Glide(at, at - new Vector2(0, LiftPixels), GlideFrames / 2);
                break;
            case FocusKind.Hold:
                Begin(target, at, State.Holding);
                break;
            case FocusKind.Turn:
                Begin(target, at, State.Turning);
                break;
            case FocusKind.Skip:
                return;
            default:
                _path.Enqueue(Sample(at, true));
                _path.Enqueue(Sample(at, false));
                AfterSelect();
                break;
        }
    }

    private void Begin(GameObject target, Vector2 at, State state)
    {
        _held = target;
        _state = state;
        _anchor = at;
        _phase = 0f;
        _heldFrames = 0;
        _path.Enqueue(Sample(at, true));
    }

    private void PutDown()
    {
        var to = CurrentPoint;
        var kind = _held is { } h && h.IsAlive() ? KindOf(h) : FocusKind.Carry;
        Glide(_at, to, GlideFrames);
        if (kind == FocusKind.CarryThenHold && Current is not null && Current != _held)
        {
            _state = State.Stirring;
            _anchor = to;
            _phase = 0f;
            return;
        }
        for (var i = 0; i < SettleFrames; i++) _path.Enqueue(Sample(to, true));
        _path.Enqueue(Sample(to, false));
        var item = _held;
        Reset();
        Current = item is not null && item.IsAlive() ? item : null;
        AfterSelect();
    }

    private void LetGo()
    {
        _path.Enqueue(Sample(_at, false));
        Reset();
        AfterSelect();
    }

    private void AfterSelect()
    {
        if (Mode != FocusMode.Switch) return;
        // The scan starts again from the first useful thing, once the scene has answered the select.
        Current = null;
        _freeSpot = false;
        _scanTimer = Math.Max(0f, _scanSeconds - 0.5f);
    }

    private void Reset()
    {
        _state = State.Free;
        _held = null;
        _freeSpot = false;
        _heldFrames = 0;
    }

    /// <summary>The thing held ends the hold by itself when it stops taking presses (the glass is full).</summary>
    private void CheckStillHeld()
    {
        if (_heldFrames < 2 || _state == State.MouseHeld) return;
        var held = _held;
        var pressed = _engine.Input.PressedObject;
        // A carried item may switch its collider off while it is carried (a bottle pouring); a held button that
        // stops taking presses has finished.
        if (held is not null && held.IsAlive() && held.ActiveInHierarchy && pressed == held && (_state == State.Lifted || TakesPresses(held))) return;
        if (_down) _path.Enqueue(Sample(_at, false));
        Reset();
        if (Current is not null && !Current.IsAlive()) Current = null;
        AfterSelect();
    }

    private void ForgetGone()
    {
        if (Current is { } c && (!c.IsAlive() || !c.ActiveInHierarchy))
        {
            Current = null;
            if (Mode == FocusMode.Switch) _scanTimer = Math.Max(_scanTimer, _scanSeconds - 0.5f);
        }
        if (_state != State.Free && (_held is null || !_held.IsAlive()))
        {
            _path.Clear();
            if (_down) _path.Enqueue(Sample(_at, false));
            Reset();
        }
    }

    /// <summary>Turns and stirs move the held pointer every frame, by themselves.</summary>
    private void MoveHeldPointer()
    {
        var dt = _engine.Time.UnscaledDeltaTime;
        switch (_state)
        {
            case State.Turning:
                _phase += dt * TurnsPerSecond * MathF.Tau;
                _at = _anchor + new Vector2(MathF.Cos(_phase), -MathF.Sin(_phase)) * TurnRadius;
                break;
            case State.Stirring:
                _phase += dt * 1.5f * MathF.Tau;
                _at = _anchor + new Vector2(MathF.Cos(_phase) * StirX, MathF.Sin(_phase) * StirY);
                break;
        }
    }

    private void Glide(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 1; i <= frames; i++) _path.Enqueue(Sample(Vector2.Lerp(from, to, i / (float)frames), true));
    }

    private static PointerSample Sample(Vector2 at, bool down) => new() { ScreenPosition = at, Down = down, TouchCount = down ? 1 : 0 };

    // ------------------------------------------------------------------ the pointer

    /// <summary>
    /// Between the pointer device and the pointer: while a select plays, the made-up pointer stands in for the
    /// device; in switch mode the mouse button is only a switch; with two-click carrying a click picks up.
    /// The back key always comes from the device.
    /// </summary>
    internal PointerSample Filter(PointerSample real)
    {
        var pressed = real.Down && !_realWasDown;
        _realWasDown = real.Down;
        if (pressed && Mode != FocusMode.Pointer) DevicePresses++;
        if (Mode == FocusMode.Switch)
        {
            if (pressed) _mouseSwitch = true;
            return Made(real.BackPressed);
        }
        if (TwoClickCarry && _path.Count == 0 && TwoClick(real, pressed) is { } carried) return carried;
        if (DrivesPointer) return Made(real.BackPressed);
        if (_swallowRealPress)
        {
            if (!real.Down) _swallowRealPress = false;
            return new PointerSample { ScreenPosition = real.ScreenPosition, BackPressed = real.BackPressed };
        }
        if (pressed && Mode == FocusMode.Pointer) { Current = null; _freeSpot = false; _shown = false; }
        return real;
    }

    private PointerSample Made(bool back)
    {
        if (_path.Count > 0)
        {
            var s = _path.Dequeue();
            _at = s.ScreenPosition;
            _down = s.Down;
        }
        return new PointerSample { ScreenPosition = _at, Down = _down, TouchCount = _down ? 1 : 0, BackPressed = back };
    }

    /// <summary>Two-click carrying: a click on a carried, held or turned thing keeps it pressed until the next click.</summary>
    private PointerSample? TwoClick(PointerSample real, bool pressed)
    {
        if (_state == State.MouseHeld)
        {
            if (_swallowRealPress && !real.Down) _swallowRealPress = false;
            if (pressed && !_swallowRealPress)
            {
                _path.Enqueue(Sample(real.ScreenPosition, false));
                Reset();
                _swallowRealPress = true;
                return Made(real.BackPressed);
            }
            _at = _held is { } h && KindOf(h) == FocusKind.Turn ? _anchor + new Vector2(MathF.Cos(_phase += 0.06f), -MathF.Sin(_phase)) * TurnRadius : real.ScreenPosition;
            _down = true;
            return new PointerSample { ScreenPosition = _at, Down = true, TouchCount = 1, BackPressed = real.BackPressed };
        }
        if (!pressed || _state != State.Free) return null;
        var hit = _engine.Input.HitTest(real.ScreenPosition);
        if (hit is null || KindOf(hit) is FocusKind.Tap or FocusKind.Skip) return null;
        _held = hit;
        _state = State.MouseHeld;
        _anchor = ScreenPointOf(hit);
        _swallowRealPress = true;
        _at = real.ScreenPosition;
        _down = true;
        return new PointerSample { ScreenPosition = _at, Down = true, TouchCount = 1, BackPressed = real.BackPressed };
    }
}
