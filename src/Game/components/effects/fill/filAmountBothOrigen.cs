using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

#pragma warning disable CS8981 // the scene designers' class name

/// <summary>
/// A wipe in and out from opposite sides: the image fills from its start side, then empties towards its
/// far side, and again; its first child image fills once underneath. Both move 0.005 a frame.
/// </summary>
public sealed class filAmountBothOrigen : Behaviour
{
    public const int FramesToFull = 200;

    /// <summary>True while the image is filling, false while it empties.</summary>
    public bool b_start;

    private Image? _image;
    private Image? _child;
    private int _steps;
    private int _childSteps;

    protected override void OnEnable()
    {
        _image = GetComponent<Image>();
        _child = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
        if (_image is null) { Engine.Log.Error("filAmountBothOrigen on " + Name + ": no image to fill"); return; }
        _steps = _childSteps = 0;
        b_start = true;
        _image.FillAmount = 0f;
        _image.FillOrigin = 0;
        if (_child is not null) { _child.FillAmount = 0f; _child.FillOrigin = 0; }
    }

    protected override void Update()
    {
        if (_image is null) return;
        if (_child is not null && _childSteps < FramesToFull) _child.FillAmount = ++_childSteps / (float)FramesToFull;
        _steps += b_start ? 1 : -1;
        _image.FillAmount = _steps / (float)FramesToFull;
        if (b_start && _steps >= FramesToFull) { b_start = false; _image.FillOrigin = 1; }
        else if (!b_start && _steps <= 0) { b_start = true; _image.FillOrigin = 0; }
    }
}
