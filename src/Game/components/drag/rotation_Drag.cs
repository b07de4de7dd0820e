using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// The meat machine's crank handle: not carried but turned. Between press and release the handle faces the
/// pointer every frame (its z angle is the pointer's direction minus 45°). The handle only raises
/// <see cref="TurnStarted"/>, <see cref="Turned"/> (in frames in which it really turned) and
/// <see cref="TurnEnded"/>; the station that places it decides what turning does. The fields below are the
/// station's objects, set on the handle by the scene designer.
/// </summary>
public sealed class rotation_Drag : DragHandle
{
    private const float HandleAngleOffset = 45f;

    public Image? LoadingBar;
    public float LoadingTime = 0.25f;
    public GameObject[] Active_Meat = [];
    public GameObject? Meat_Anim;
    public GameObject? Loading_Bar_All_Item;
    public GameObject? Rotate_Indication;
    public GameObject? Next_Btn;
    public GameObject? Rotate_s;
    public GameObject? Rotate_s_2;

    private Vector3 rotate_drag;
    private bool _isRotating;

    /// <summary>At the press.</summary>
    public event Action<rotation_Drag>? TurnStarted;

    /// <summary>Each frame the handle turned while held.</summary>
    public event Action<rotation_Drag>? Turned;

    /// <summary>At the release.</summary>
    public event Action<rotation_Drag>? TurnEnded;

    public bool IsRotating => _isRotating;

    /// <summary>Without a finger the crank turns by itself between one select and the next.</summary>
    public override FocusKind FocusKind => FocusKind.Turn;

    protected override void Start() => rotate_drag = Transform.EulerAngles;

    protected override void OnPointerDown()
    {
        _isRotating = true;
        TurnStarted?.Invoke(this);
    }

    protected override void OnPointerDrag() { }

    protected override void OnPointerUp()
    {
        _isRotating = false;
        TurnEnded?.Invoke(this);
    }

    protected override void Update()
    {
        if (!_isRotating) return;
        var d = PointerWorldPoint() - Transform.Position;
        var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI) - HandleAngleOffset;
        Transform.EulerAngles = new Vector3(0f, 0f, angle);
        if (Transform.EulerAngles != rotate_drag) Turned?.Invoke(this);
        rotate_drag = Transform.EulerAngles;
    }
}
