using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The few motions every burger station repeats: sliding a button in, doing a tween at once, hops.</summary>
public static class StationMoves
{
    /// <summary>Anchored x of a next button that is on screen.</summary>
    public const float OnScreenX = -30f;

    /// <summary>Anchored x of a button parked off screen.</summary>
    public const float OffScreenX = 1000f;

    public static void SlideIn(GameObject? button, float duration)
    {
        if (button is null) return;
        button.Engine.Tweens.MoveAnchoredX(button, OnScreenX, duration).SetEase(Ease.OutBounce);
    }

    public static void SlideOut(GameObject? button, float duration, bool bounce = true)
    {
        if (button is null) return;
        var h = button.Engine.Tweens.MoveAnchoredX(button, OffScreenX, duration);
        if (bounce) h.SetEase(Ease.OutBounce);
    }

    public static void Show(GameObject? obj) => obj?.SetActive(true);

    public static void Hide(GameObject? obj) => obj?.SetActive(false);

    public static void ShowAll(GameObject[]? objs)
    {
        if (objs is null) return;
        foreach (var o in objs) o?.SetActive(true);
    }

    public static void HideAll(GameObject[]? objs)
    {
        if (objs is null) return;
        foreach (var o in objs) o?.SetActive(false);
    }

    public static void SetCollider(GameObject? obj, bool enabled)
    {
        var c = obj?.GetComponent<BoxCollider>();
        if (c is not null) c.Enabled = enabled;
    }

    public static void SetSpriteVisible(GameObject? obj, bool visible)
    {
        var r = obj?.GetComponent<SpriteRenderer>();
        if (r is not null) r.Enabled = visible;
    }

    public static void SetToolkitButton(GameObject? obj, bool enabled)
    {
        var b = obj?.GetComponent<ToolkitButton>();
        if (b is not null) b.Enabled = enabled;
    }

    public static void SetAnimator(GameObject? obj, bool enabled)
    {
        var a = obj?.GetComponent<Animator>();
        if (a is not null) a.Enabled = enabled;
    }

    /// <summary>A local jump that ends at the object's world position: with a parent at the origin it hops in place.</summary>
    public static void LocalJump(GameObject obj, float height, float duration)
        => obj.Engine.Tweens.JumpLocal(obj, obj.Transform.Position, height, 1, duration);

    /// <summary>A jump of the world position back onto itself.</summary>
    public static void JumpInPlace(GameObject obj, float height, float duration)
        => obj.Engine.Tweens.Jump(obj, obj.Transform.Position, height, 1, duration);

    public static void ScaleNow(GameObject obj, Vector3 scale) => obj.Transform.LocalScale = scale;
}
