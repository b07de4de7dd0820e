/*
 * Supplies the start, capture and write steps for tweens that drive a single number on renderers.
 * The number travels in the x component with axis mask 1, so Resolve, Between and TakeOver treat
 * it like any other tween. Begin reaches CaptureRenderer and Apply reaches ApplyRenderer through
 * their default cases. A single-renderer tween keeps its renderer in Component, while a
 * whole-object fade leaves it null and walks the tree.
 */
namespace PipKitchen.Engine;

// Fill and fade tweens on renderers. A whole-object fade sets one alpha on every sprite and UI graphic of the tree.
public sealed partial class TweenService
{
    /// <summary>Tweens a UI image's fill amount (0..1).</summary>
    public TweenHandle Fill(Image image, float to, float duration)
        => StartRenderer(TweenKind.Fill, image, to, duration, "Fill");

    /// <summary>Tweens a sprite's alpha (0..1).</summary>
    public TweenHandle Fade(SpriteRenderer renderer, float alpha, float duration)
        => StartRenderer(TweenKind.FadeSprite, renderer, alpha, duration, "Fade");

    /// <summary>Tweens a UI graphic's alpha (images and texts).</summary>
    public TweenHandle Fade(Graphic graphic, float alpha, float duration)
        => StartRenderer(TweenKind.FadeGraphic, graphic, alpha, duration, "Fade");

    /// <summary>Fades the object and everything under it: every sprite and UI graphic goes to the same alpha.</summary>
    public TweenHandle Fade(GameObject target, float alpha, float duration) => StartFadeObject(target, alpha, duration, deferred: false);

    private TweenHandle StartFadeObject(GameObject target, float alpha, float duration, bool deferred)
    {
        if (!CheckTarget(target, "Fade")) return default;
        alpha = SafeUnit("Fade", alpha);
        // The null component marks a whole-object fade for ApplyRenderer, which then writes to the
        // tree under Transform.
        var index = Create(TweenKind.FadeObject, target, target.Transform, null, new System.Numerics.Vector3(alpha, 0, 0), 1, SafeDuration("Fade", duration));
        return deferred ? new TweenHandle(this, index, Slot(index).Version) : FinishCreate(index);
    }

    /// <summary>The named form of the whole-object fade: "alpha", plus the usual timing arguments.</summary>
    public TweenHandle FadeTo(GameObject target, TweenArgs args)
    {
        if (!Named(target, args, "FadeTo")) return default;
        // Alpha has no default: without it an error is logged and nothing starts.
        if (!args.TryFloat("alpha", out var alpha)) { _engine.Log.Error("FadeTo on " + target.Name + " needs \"alpha\""); return default; }
        // The 0 is a placeholder that Configure replaces, which is why the start is deferred.
        return Configure(StartFadeObject(target, alpha, 0f, deferred: true), target, args, "FadeTo");
    }

    private TweenHandle StartRenderer(TweenKind kind, Component component, float to, float duration, string verb)
    {
        if (component is null) { _engine.Log.Error(verb + " tween was given no renderer"); return default; }
        if (!component.IsAlive()) return default;
        to = SafeUnit(verb, to);
        // The renderer's object becomes the owner, so PauseAll and KillAll on that object reach
        // this tween too.
        var index = Create(kind, component.GameObject, component.Transform, component, new System.Numerics.Vector3(to, 0, 0), 1, SafeDuration(verb, duration));
        return FinishCreate(index);
    }

    /// <summary>
    /// Clamps to 0..1, so 1.4 becomes 1 and -0.2 becomes 0. NaN or infinity is logged and becomes
    /// 1, fully visible or filled.
    /// </summary>
    private float SafeUnit(string verb, float v)
    {
        if (float.IsFinite(v)) return Math.Clamp(v, 0f, 1f);
        Bad(verb, "value", v);
        return 1f;
    }

    /// <summary>
    /// Returns false when the renderer was destroyed during the delay, which makes Begin retire the
    /// tween.
    /// </summary>
    private static bool CaptureRenderer(ref TweenSlot s)
    {
        switch (s.Kind)
        {
            case TweenKind.Fill when s.Component is Image { _destroyed: false } img: s.From.X = img.FillAmount; return true;
            case TweenKind.FadeSprite when s.Component is SpriteRenderer { _destroyed: false } r: s.From.X = r.Color.A; return true;
            case TweenKind.FadeGraphic when s.Component is Graphic { _destroyed: false } g: s.From.X = g.Color.A; return true;
            // One start value serves the whole tree. If the first renderer has alpha 1 and another
            // 0.4, a linear fade to 0 has both at 0.5 halfway; with no renderer at all it starts
            // from 1.
            case TweenKind.FadeObject: s.From.X = FirstAlpha(s.Transform!) ?? 1f; return true;
            default: return false;
        }
    }

    private static void ApplyRenderer(ref TweenSlot s, float eased)
    {
        var v = Between(ref s, eased).X;
        switch (s.Component)
        {
            // The kind test matters because an Image is also a Graphic: a fade on one must fall
            // through to the Graphic case and leave the fill alone.
            case Image { _destroyed: false } img when s.Kind == TweenKind.Fill: img.FillAmount = v; break;
            case SpriteRenderer { _destroyed: false } r: r.Color = r.Color.WithAlpha(v); break;
            case Graphic { _destroyed: false } g: g.Color = g.Color.WithAlpha(v); break;
            case null when s.Kind == TweenKind.FadeObject: SetAlphaTree(s.Transform!, v); break;
        }
    }

    /// <summary>
    /// Searches depth first, an object's own components before its children, and returns null when
    /// no live renderer is found.
    /// </summary>
    private static float? FirstAlpha(Transform t)
    {
        var comps = t.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case SpriteRenderer { _destroyed: false } r: return r.Color.A;
                case Graphic { _destroyed: false } g: return g.Color.A;
            }
        }
        // Only null continues the search; an alpha of 0 counts as found.
        for (var i = 0; i < t._children.Count; i++)
            if (FirstAlpha(t._children[i]) is { } a) return a;
        return null;
    }

    /// <summary>
    /// Walks the tree afresh on every write, so a child added during the fade is picked up at the
    /// next one.
    /// </summary>
    private static void SetAlphaTree(Transform t, float alpha)
    {
        var comps = t.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case SpriteRenderer { _destroyed: false } r: r.Color = r.Color.WithAlpha(alpha); break;
                case Graphic { _destroyed: false } g: g.Color = g.Color.WithAlpha(alpha); break;
            }
        }
        for (var i = 0; i < t._children.Count; i++) SetAlphaTree(t._children[i], alpha);
    }
}
