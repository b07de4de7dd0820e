using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Services;

/// <summary>On the kept services object: moves the main camera by the vibrator's offset, and back.</summary>
public sealed class CameraShake : Behaviour
{
    public ShakeVibrator? Vibrator;
    private Transform? _moved;
    private Vector2 _applied;

    protected override void LateUpdate()
    {
        if (Vibrator is null) return;
        Undo();
        Vibrator.Step(Engine.Time.UnscaledDeltaTime);
        var offset = Vibrator.Offset;
        // Calm motion: the buzz is felt nowhere, the camera stays still.
        if (offset == Vector2.Zero || Engine.CalmMotion) return;
        var camera = Engine.MainCamera;
        if (camera.GameObject is null) return;
        _moved = camera.Transform;
        _moved.Position += new Vector3(offset, 0);
        _applied = offset;
    }

    protected override void OnDisable() => Undo();

    private void Undo()
    {
        // Only the camera we moved is moved back; after a scene load it is gone.
        if (_moved is not null && _moved.GameObject.IsAlive()) _moved.Position -= new Vector3(_applied, 0);
        _moved = null;
        _applied = Vector2.Zero;
    }
}
