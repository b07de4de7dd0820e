/*
 * Blocks and restores input in two separate ways. SetAll switches the tagged buttons, while the
 * other public methods grow or shrink one named collider object, which is looked up afresh on each
 * call.
 */
using PipKitchen.Engine;

namespace PipKitchen.Game.Economy;

/// <summary>Switches every button tagged "btn" off and on again (a collider is switched in place of its button).</summary>
public sealed class Deactive_Btn_2 : Behaviour
{
    public const string ButtonTag = "btn";
    public const string ColliderObjectName = "BoxCollider_Btn_Active_Deactive";

    public void _Deactive_Btn() => SetAll(false);

    public void _Active_Btn() => SetAll(true);

    public void Active_Boxcollider_Object()
    {
        if (Engine.Find(ColliderObjectName) is not { } obj) return;
        obj.Transform.LocalScale = new System.Numerics.Vector3(6f, 6f, 1f);
        if (obj.GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }

    public void De_Active_BoxCollider_Object()
    {
        if (Engine.Find(ColliderObjectName) is not { } obj) return;
        obj.Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        // The object shrinks to nothing at once, but its collider stays enabled for one more
        // second until this delayed call, made by method name, switches it off.
        Invoke(nameof(False_Box_Coll), 1f);
    }

    public void False_Box_Coll()
    {
        if (Engine.Find(ColliderObjectName)?.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
    }

    private void SetAll(bool on)
    {
        foreach (var obj in Engine.FindGameObjectsWithTag(ButtonTag))
        {
            // The collider is tried first, so an object with both keeps its Button component
            // untouched.
            if (obj.GetComponent<BoxCollider>() is { } box) box.Enabled = on;
            else if (obj.GetComponent<Button>() is { } button) button.Enabled = on;
        }
    }
}
