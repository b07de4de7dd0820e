using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// A bar that fills (or empties) by a fixed step every frame from the moment it is shown, so its speed
/// follows the frame rate. The fill is counted in whole steps, so a bar of 0.005 per frame is full after
/// exactly 200 frames.
/// </summary>
public abstract class FrameFill : Behaviour
{
    private Image? _image;
    private int _steps;

    /// <summary>Frames from empty to full.</summary>
    protected abstract int FramesToFull { get; }

    protected abstract bool Emptying { get; }

    protected override void OnEnable()
    {
        _image = GetComponent<Image>();
        if (_image is null) { Engine.Log.Error(GetType().Name + " on " + Name + ": no image to fill"); return; }
        _steps = 0;
        _image.FillAmount = Emptying ? 1f : 0f;
    }

    protected override void Update()
    {
        if (_image is null || _steps >= FramesToFull) return;
        _steps++;
        var share = _steps / (float)FramesToFull;
        _image.FillAmount = Emptying ? 1f - share : share;
    }
}
