using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>
/// A grid that dips in and settles each time it is switched on: its container jumps to y 14, eases to the
/// first value over a second, and a second later to the second value.
/// </summary>
public abstract class GridDip : Behaviour
{
    public const float StartY = 14f;

    public GameObject? Container;
    public float First_Value;
    public float Second_Value;

    protected override void OnEnable()
    {
        if (Container?.RectTransform is not { } rt) return;
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = StartY };
        Engine.Tweens.MoveAnchoredY(Container, First_Value, 1f);
        Invoke(nameof(Stop_Anim), 1f);
    }

    public void Stop_Anim()
    {
        if (Container?.RectTransform is not null) Engine.Tweens.MoveAnchoredY(Container, Second_Value, 1f);
    }
}

/// <summary>The dip of the fries table's grids.</summary>
public sealed class Scroll_Item_Move_Verticle_Fries : GridDip { }

/// <summary>The same dip, under the name other tables use.</summary>
public sealed class Scroll_Item_Move_Verticle : GridDip { }
