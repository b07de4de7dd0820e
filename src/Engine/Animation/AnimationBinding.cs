/*
 * Turns the track paths of one clip into transforms on and below one animator, in arrays that
 * share their indexes with the clip's track lists. The animator's Pose calls Bind on first use and
 * keeps the result until its Clip changes; it passes over null targets. Bind leaves the renderer
 * arrays full of nulls, which ApplyRendererTrack and ApplySprite fill as they go.
 */
namespace PipKitchen.Engine;

/// <summary>The objects an animator's clip drives, looked up once per clip so playback does no searching.</summary>
internal sealed class AnimationBinding
{
    public Transform?[] TrackTargets = [];
    public Transform?[] SpriteTargets = [];
    /// <summary>The renderer or graphic of each track's target, for colour, fill and sprite tracks (looked up lazily).</summary>
    public Component?[] TrackRenderers = [];
    public Component?[] SpriteRenderers = [];

    public static AnimationBinding Bind(Animator animator, AnimationClip clip)
    {
        // Sized from the track counts at this moment, so a clip must have all its tracks before
        // its first pose.
        var b = new AnimationBinding
        {
            TrackTargets = new Transform?[clip.Tracks.Count],
            TrackRenderers = new Component?[clip.Tracks.Count],
            SpriteTargets = new Transform?[clip.SpriteTracks.Count],
            SpriteRenderers = new Component?[clip.SpriteTracks.Count],
        };
        List<string>? missing = null;
        for (var i = 0; i < clip.Tracks.Count; i++) b.TrackTargets[i] = Resolve(animator, clip.Tracks[i].Path, ref missing);
        for (var i = 0; i < clip.SpriteTracks.Count; i++) b.SpriteTargets[i] = Resolve(animator, clip.SpriteTracks[i].Path, ref missing);
        if (missing is not null)
            animator.Engine.Log.Error("animation '" + clip.Name + "' on " + animator.Name + ": no child named " + string.Join(", ", missing) + "; those tracks are skipped");
        return b;
    }

    /// <summary>
    /// An empty path gives the animator's own transform. A failed search gives null and notes the
    /// path, so Bind can report the misses in one log entry.
    /// </summary>
    private static Transform? Resolve(Animator animator, string path, ref List<string>? missing)
    {
        if (string.IsNullOrEmpty(path)) return animator.Transform;
        var t = animator.Transform.Find(path);
        if (t is null)
        {
            missing ??= new List<string>();
            if (!missing.Contains(path)) missing.Add("'" + path + "'");
        }
        return t;
    }
}
