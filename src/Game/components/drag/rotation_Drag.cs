using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// The meat machine's crank handle: not carried but turned. Between press and release the handle faces the
/// pointer every frame (its z angle is the pointer's direction minus 45°). The meat machine fills the three
/// hooks in its own part of this class; <see cref="Turned"/> runs only in frames in which the handle turned.
/// </summary>
public sealed partial class rotation_Drag : DragHandle
{
    private const float HandleAngleOffset = 45f;

    private Vector3 rotate_drag;
    private bool _isRotating;

    public bool IsRotating => _isRotating;

    /// <summary>Without a finger the crank turns by itself between one select and the next.</summary>
    public override FocusKind FocusKind => FocusKind.Turn;

    protected override void Start() => rotate_drag = Transform.EulerAngles;

    protected override void OnPointerDown()
    {
        _isRotating = true;
        TurnStarted();
    }

    protected override void OnPointerDrag() { }

    protected override void OnPointerUp()
    {
        _isRotating = false;
        TurnEnded();
    }

    protected override void Update()
    {
        if (!_isRotating) return;
        var d = PointerWorldPoint() - Transform.Position;
        var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI) - HandleAngleOffset;
        Transform.EulerAngles = new Vector3(0f, 0f, angle);
        if (Transform.EulerAngles != rotate_drag) Turned();
        rotate_drag = Transform.EulerAngles;
    }

    /// <summary>Station hook, at the press: the mincer starts.</summary>
    partial void TurnStarted();

    /// <summary>Station hook, each frame the handle turned while held: advance the mincing.</summary>
    partial void Turned();

    /// <summary>Station hook, at the release: the mincer pauses.</summary>
    partial void TurnEnded();
}
