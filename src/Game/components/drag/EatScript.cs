using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>A dish eaten by pressing on it: each press leaves a bite where the pointer is.</summary>
public sealed class EatScript : DragHandle
{
    private readonly FinalScene _finalScene = new();

    public FinalScene FinalScene => _finalScene;

    protected override void Awake() => _finalScene.Bind(Engine);

    protected override void OnPointerDown()
    {
        var p = PointerWorldPoint();
        offset = p;
        _finalScene.AddMask(p.X, p.Y);
        RaiseDown();
    }

    protected override void OnPointerDrag() { }

    protected override void OnPointerUp() { }
}
