using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// Of a row of look-alike items only one can be taken at a time; the others rest a little greyed until
/// their turn (their collider comes on), so a child sees which one is live.
/// </summary>
public sealed class DimUntilLive : Behaviour
{
    public static readonly Color Resting = new(0.72f, 0.72f, 0.72f, 1f);

    private SpriteRenderer? _look;
    private BoxCollider? _box;
    private int _shown = -1;

    protected override void Awake()
    {
        _look = GetComponent<SpriteRenderer>();
        _box = GetComponent<BoxCollider>();
    }

    protected override void LateUpdate()
    {
        if (_look is null || _box is null) return;
        var live = _box.Enabled ? 1 : 0;
        if (live == _shown) return;
        _shown = live;
        _look.Color = live == 1 ? Color.White : Resting;
    }
}
