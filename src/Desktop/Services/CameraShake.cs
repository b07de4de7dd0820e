using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Services;

/// <summary>On the kept services object: nudges the main camera's picture by the vibrator's offset, and back.</summary>
public sealed class CameraShake : Behaviour
{
    public ShakeVibrator? Vibrator;
    private Camera? _moved;

    protected override void LateUpdate()
    {
        if (Vibrator is null) return;
        Undo();
        Vibrator.Step(Engine.Time.UnscaledDeltaTime);
        var offset = Vibrator.Offset;
        // Calm motion: the buzz is felt nowhere, the camera stays still.
        if (offset == Vector2.Zero || Engine.CalmMotion) return;
        // The game's scenes draw through the engine's stand-in camera, which belongs to no object.
        _moved = Engine.MainCamera;
        _moved.ShakeOffset = offset;
    }

    protected override void OnDisable() => Undo();

    private void Undo()
    {
        // The camera nudged last frame goes still again (after a scene load it may be gone, which is fine).
        if (_moved is not null) _moved.ShakeOffset = Vector2.Zero;
        _moved = null;
    }
}
