/*
 * Handles the tracks that need a component instead of a transform. Pose reaches ApplyRendererTrack
 * through the default case of ApplyTrack and calls ApplySprite directly, in both cases only with a
 * target that exists. Both find the component with FindRenderer and cache it in the binding.
 */
namespace PipKitchen.Engine;

// Colour, alpha, fill and sprite tracks, written to the target's sprite renderer or UI graphic.
public sealed partial class Animator
{
    private static void ApplyRendererTrack(AnimationBinding binding, int track, AnimatedProperty property, float v)
    {
        var target = binding.TrackTargets[track]!;
        // Only a hit is cached; after a miss the entry stays null and the next pose searches
        // again.
        var r = binding.TrackRenderers[track] ??= FindRenderer(target);
        switch (r)
        {
            // Fill reaches images alone; the guards below keep it from being written as alpha.
            case Image { _destroyed: false } img when property == AnimatedProperty.Fill: img.FillAmount = v; break;
            case SpriteRenderer { _destroyed: false } sr when property != AnimatedProperty.Fill: sr.Color = WithChannel(sr.Color, property, v); break;
            case Graphic { _destroyed: false } g when property != AnimatedProperty.Fill: g.Color = WithChannel(g.Color, property, v); break;
        }
    }

    private static void ApplySprite(AnimationBinding binding, int track, Sprite? sprite)
    {
        var target = binding.SpriteTargets[track]!;
        switch (binding.SpriteRenderers[track] ??= FindRenderer(target))
        {
            case SpriteRenderer { _destroyed: false } sr: sr.Sprite = sprite; break;
            case Image { _destroyed: false } img: img.Sprite = sprite; break;
        }
    }

    /// <summary>
    /// The sprite renderer wins when an object has both.
    /// </summary>
    private static Component? FindRenderer(Transform t)
        => (Component?)t.GameObject.GetComponent<SpriteRenderer>() ?? t.GameObject.GetComponent<Graphic>();

    /// <summary>
    /// Replaces one channel and keeps the other three, so separate channel tracks can build up one
    /// colour.
    /// </summary>
    private static Color WithChannel(Color c, AnimatedProperty property, float v)
    {
        switch (property)
        {
            case AnimatedProperty.ColorR: c.R = v; break;
            case AnimatedProperty.ColorG: c.G = v; break;
            case AnimatedProperty.ColorB: c.B = v; break;
            default: c.A = v; break;
        }
        return c;
    }
}
