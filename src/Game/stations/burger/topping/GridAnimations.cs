using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>Plays the grid's opening animation each time the grid is shown; its last event stops it.</summary>
public class Topping_Grid_Anim_False : Behaviour
{
    protected override void OnEnable()
    {
        var a = GetComponent<Animator>();
        if (a is null) return;
        a.Enabled = true;
        a.Restart();
    }

    public void Stop_Anim() => StationMoves.SetAnimator(GameObject, false);
}

public sealed class Topping_Grid_Anim_False_1 : Topping_Grid_Anim_False
{
}

/// <summary>Stops another object's animation shortly after this one is shown.</summary>
public sealed class Grid_Anim_Stop : Behaviour
{
    public GameObject? Anim_Obj;

    protected override void OnEnable() => Invoke(nameof(StopNow), 1.5f);

    public void StopNow() => StationMoves.SetAnimator(Anim_Obj, false);
}

/// <summary>Marks the topping table's burger zone; a second copy (one carried in from another scene) removes itself.</summary>
[ProcessWideState]
public sealed class Topping_Collider_Burger : Behaviour
{
    public static Topping_Collider_Burger? _inst;

    internal static void ResetStatics() => _inst = null;

    protected override void Start()
    {
        if (_inst is not null && _inst.IsAlive() && _inst != this)
        {
            Engine.Destroy(this);
            return;
        }
        _inst = this;
    }
}
