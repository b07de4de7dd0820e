using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>Plays an animation from its start for two seconds when shown, then freezes it in that pose.</summary>
public sealed class Anim_Script : Behaviour
{
    public const float PlaySeconds = 2f;

    public GameObject? Anim_Obj;

    protected override void OnEnable()
    {
        if (AnimatorOf() is not { } animator) return;
        animator.Enabled = true;
        animator.Restart();
        Invoke(nameof(Stop_Anim), PlaySeconds);
    }

    public void Stop_Anim()
    {
        if (AnimatorOf() is { } animator) animator.Enabled = false;
    }

    private Animator? AnimatorOf()
    {
        var animator = Anim_Obj?.GetComponent<Animator>();
        if (animator is null) Engine.Log.Error("Anim_Script on " + Name + ": Anim_Obj has no animator");
        return animator;
    }
}
