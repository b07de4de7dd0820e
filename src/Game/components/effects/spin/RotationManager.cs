using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Components;

/// <summary>
/// A wheel the child spins by drawing circles round it (anywhere above the buttons, y above −2.09). While
/// the finger is down the wheel follows the finger's turn (clamped), and when it lets go the wheel coasts to
/// a stop. Counting whole turns of the finger, the wheel stops answering after
/// <see cref="glPlIntLapsBeforeStopping"/> of them and answers again 22 s later, with no more counting.
/// </summary>
[ProcessWideState]
public sealed class RotationManager : Behaviour
{
    public const float LowestPointerY = -2.09f;
    public const float RestSeconds = 22f;

    public static RotationManager? Instance;

    public GameObject? object_to_be_rotated;
    public float glPlFltDeltaLimit;
    public float glPlFltDeltaReduce;
    public int glPlIntLapsBeforeStopping;
    public AudioSource? glPlSpinSound;

    /// <summary>Whether the wheel is live at all.</summary>
    public bool _IsRotate = true;

    /// <summary>Whether the wheel answers the finger (off while it rests after its laps).</summary>
    public bool glPlBoolCanRotate;

    private bool _countLaps;
    private int _lapsLeft;
    private float _accumulated;
    private float _lastAngle;
    private float _delta;
    private bool _held;

    public int LapsLeft => _lapsLeft;
    public bool CountsLaps => _countLaps;
    public float SpinDelta => _delta;

    protected override void Start()
    {
        Instance = this;
        glPlBoolCanRotate = true;
        _countLaps = true;
        _lapsLeft = glPlIntLapsBeforeStopping;
        _accumulated = 0f;
    }

    protected override void Update()
    {
        if (!_IsRotate || object_to_be_rotated is null) return;
        var pointer = Engine.MainCamera.ScreenToWorldPoint(new Vector3(Engine.Input.ScreenPosition, 0f));
        if (pointer.Y <= LowestPointerY) return;
        Rotate(new Vector2(pointer.X, pointer.Y));
        CountLaps();
    }

    private void Rotate(Vector2 pointer)
    {
        var wheel = object_to_be_rotated!.Transform;
        var centre = new Vector2(wheel.Position.X, wheel.Position.Y);
        var input = Engine.Input;
        if (glPlBoolCanRotate && input.WasPressedThisFrame)
        {
            _lastAngle = SpinAngles.Around(centre, pointer);
            _held = true;
        }
        if (!input.IsDown || !glPlBoolCanRotate) _held = false;

        var dt = Engine.Time.DeltaTime;
        if (_held && !input.WasPressedThisFrame)
        {
            var angle = SpinAngles.Around(centre, pointer);
            _delta = Math.Clamp(SpinAngles.ShortestDelta(_lastAngle, angle), -glPlFltDeltaLimit, glPlFltDeltaLimit);
            _lastAngle = angle;
        }
        else if (!_held)
        {
            _delta = float.Lerp(_delta, 0f, Math.Clamp(glPlFltDeltaReduce * dt, 0f, 1f));
        }
        wheel.Rotate(new Vector3(0f, 0f, _delta * dt));
    }

    private void CountLaps()
    {
        if (!_countLaps || _delta <= 0f) return;
        _accumulated += _delta;
        while (_accumulated >= 360f && _countLaps)
        {
            _accumulated -= 360f;
            _lapsLeft--;
            if (_lapsLeft > 0) continue;
            glPlBoolCanRotate = false;
            _countLaps = false;
            _held = false;
            Invoke(nameof(AllowRotationAgain), RestSeconds);
        }
    }

    public void AllowRotationAgain() => glPlBoolCanRotate = true;

    public void zoom_in()
    {
        if (object_to_be_rotated?.Transform is { LocalScale.X: < 2f } t) Zoom(t, 0.1f);
    }

    public void zoom_out()
    {
        if (object_to_be_rotated?.Transform is { LocalScale.X: > 0.5f } t) Zoom(t, -0.1f);
    }

    private static void Zoom(Transform t, float step)
    {
        var s = t.LocalScale;
        t.LocalScale = new Vector3(s.X + step, s.Y + step, 1f);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;
}
