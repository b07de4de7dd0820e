/*
 * Holds the data of a keyframed animation but no playback position, which lives in the Animator
 * playing it. The builder methods return the clip for chaining, and the ones for vectors, colours,
 * angles, fill and the active flag all end in Curve, which checks, clamps and sorts the keys and
 * adds one float track. Sprites and Event fill their own lists. Animator.Pose evaluates the tracks
 * in the order they were added, so when two drive the same property of the same object, the later
 * one wins.
 */
using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// A keyframed animation: a duration, a loop flag, float tracks, sprite tracks and events, built fluently by
/// scene code: <c>new AnimationClip("Shine", 1f, loop: true).Scale("", (0f, Vector3.One), (0.5f, new(1.2f)), (1f, Vector3.One)).Event(1f, "Done")</c>.
/// Key times are seconds from the start and are clamped into the clip.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<SpriteTrack> _spriteTracks = new();
    private readonly List<AnimationEvent> _events = new();

    /// <summary>
    /// The duration must be finite and above zero because the animator divides by it for
    /// NormalizedTime and takes it off the remaining time at the end of each pass.
    /// </summary>
    public AnimationClip(string name, float duration, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!float.IsFinite(duration) || duration <= 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "an animation clip needs a positive duration in seconds");
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;
    public IReadOnlyList<SpriteTrack> SpriteTracks => _spriteTracks;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>A float track of one property.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, params (float Time, float Value)[] keys)
    {
        // The active flag is held, not blended: with keys on at 0 and off at 1 the object stays on
        // until 1, where blending would drop below the 0.5 threshold just after the halfway point.
        var step = property == AnimatedProperty.Active;
        var list = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Checked before the track is added, since a NaN or infinite value would be written
            // straight into the target when posing.
            if (!float.IsFinite(keys[i].Value)) throw new ArgumentException("key " + i + " of " + property + " on '" + path + "' is not a number", nameof(keys));
            list[i] = new Keyframe(ClampTime(keys[i].Time), keys[i].Value);
        }
        // AnimationTrack.Evaluate takes the first and last entries as the time limits and walks
        // forward between them, so callers may pass keys in any order but the list must be sorted.
        // The sort doesn't promise an order for keys with equal times.
        Array.Sort(list, static (a, b) => a.Time.CompareTo(b.Time));
        _tracks.Add(new AnimationTrack(path ?? "", property, list, step));
        return this;
    }

    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys)
        => Vector(path, AnimatedProperty.PositionX, AnimatedProperty.PositionY, AnimatedProperty.PositionZ, keys);

    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys)
        => Vector(path, AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, AnimatedProperty.ScaleZ, keys);

    /// <summary>Local Euler angles in degrees (all three axes).</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 Value)[] keys)
        => Vector(path, AnimatedProperty.RotationX, AnimatedProperty.RotationY, AnimatedProperty.RotationZ, keys);

    public AnimationClip RotationZ(string path, params (float Time, float Degrees)[] keys) => Curve(path, AnimatedProperty.RotationZ, keys);

    public AnimationClip Color(string path, params (float Time, Color Value)[] keys)
    {
        // One track per channel, alpha included, so a separate Alpha track on the same path
        // competes with this one.
        Curve(path, AnimatedProperty.ColorR, Channel(keys, 0));
        Curve(path, AnimatedProperty.ColorG, Channel(keys, 1));
        Curve(path, AnimatedProperty.ColorB, Channel(keys, 2));
        return Curve(path, AnimatedProperty.Alpha, Channel(keys, 3));
    }

    public AnimationClip Alpha(string path, params (float Time, float Alpha)[] keys) => Curve(path, AnimatedProperty.Alpha, keys);
    public AnimationClip Fill(string path, params (float Time, float Amount)[] keys) => Curve(path, AnimatedProperty.Fill, keys);

    public AnimationClip Active(string path, params (float Time, bool Active)[] keys)
    {
        // Stored as 1 and 0, either side of the 0.5 at which the animator switches the object on.
        var list = new (float, float)[keys.Length];
        for (var i = 0; i < keys.Length; i++) list[i] = (keys[i].Time, keys[i].Active ? 1f : 0f);
        return Curve(path, AnimatedProperty.Active, list);
    }

    public AnimationClip Sprites(string path, params (float Time, Sprite? Sprite)[] keys)
    {
        // A null sprite is a valid key and leaves the target without a sprite from that time on.
        // Sorting matters because SpriteTrack.Evaluate stops at the first key later than the
        // playhead.
        var list = new SpriteKey[keys.Length];
        for (var i = 0; i < keys.Length; i++) list[i] = new SpriteKey(ClampTime(keys[i].Time), keys[i].Sprite);
        Array.Sort(list, static (a, b) => a.Time.CompareTo(b.Time));
        _spriteTracks.Add(new SpriteTrack(path ?? "", list));
        return this;
    }

    /// <summary>Runs <paramref name="operation"/> on the animated object when the playhead reaches <paramref name="time"/>, once per pass.</summary>
    public AnimationClip Event(float time, string operation)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(operation);
        var e = new AnimationEvent(ClampTime(time), operation);
        // Searches back from the end for the insertion point, so the list stays in time order and
        // events at equal times keep the order they were added: with events at 0.2 and 0.8, a new
        // one at 0.2 goes between them. Animator.FireEvents depends on this, as it stops at the
        // first event beyond its range.
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > e.Time) at--;
        _events.Insert(at, e);
        return this;
    }

    /// <summary>
    /// Splits each vector key into three float keys at the same time, one per axis, because a track
    /// drives a single number.
    /// </summary>
    private AnimationClip Vector(string path, AnimatedProperty x, AnimatedProperty y, AnimatedProperty z, (float Time, Vector3 Value)[] keys)
    {
        var kx = new (float, float)[keys.Length];
        var ky = new (float, float)[keys.Length];
        var kz = new (float, float)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            kx[i] = (keys[i].Time, keys[i].Value.X);
            ky[i] = (keys[i].Time, keys[i].Value.Y);
            kz[i] = (keys[i].Time, keys[i].Value.Z);
        }
        return Curve(path, x, kx).Curve(path, y, ky).Curve(path, z, kz);
    }

    /// <summary>
    /// Picks one channel out of the colour keys: 0 to 2 are red, green and blue, and anything else
    /// is alpha.
    /// </summary>
    private static (float, float)[] Channel((float Time, Color Value)[] keys, int channel)
    {
        var list = new (float, float)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var c = keys[i].Value;
            list[i] = (keys[i].Time, channel switch { 0 => c.R, 1 => c.G, 2 => c.B, _ => c.A });
        }
        return list;
    }

    /// <summary>
    /// Keeps keys inside the pass: in a 1 second clip, 1.5 becomes 1 and -0.2 becomes 0. An event
    /// clamped to the end still runs, since FireEvents includes the end of its range. NaN and
    /// infinity are refused.
    /// </summary>
    private float ClampTime(float t)
    {
        if (!float.IsFinite(t)) throw new ArgumentException("a key time of clip '" + Name + "' is not a number");
        return Math.Clamp(t, 0f, Duration);
    }

    public override string ToString() => Name;
}
