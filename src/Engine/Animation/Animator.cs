using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// Plays an <see cref="AnimationClip"/> on its object and the children its tracks name. Switching the
/// component off pauses the pose where it is and switching it on resumes; <see cref="Restart"/> rewinds to
/// the clip's first frame. Events run once per pass, in time order, even when a frame jumps over several.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private const int MaxPassesPerStep = 16;

    private AnimationClip? _clip;
    private List<AnimationClip> _clips = new();
    private float _speed = 1f;
    [NonSerialized] private AnimationBinding? _binding;
    [NonSerialized] private float _time;
    [NonSerialized] private bool _atPassStart = true;
    [NonSerialized] private bool _finished;
    [NonSerialized] private bool _posed;
    [NonSerialized] private List<string>? _reported;

    /// <summary>The clip playing (or to play). Setting it starts that clip from its beginning.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            _binding = null;
            Rewind();
        }
    }

    /// <summary>Clips this animator can switch to by name with <see cref="Play"/>.</summary>
    public IReadOnlyList<AnimationClip> Clips => _clips;

    public Animator AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips.RemoveAll(c => c.Name == clip.Name);
        _clips.Add(clip);
        _clip ??= clip;
        return this;
    }

    /// <summary>Playback rate: 1 is normal, 0 holds, never negative.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsFinite(value) && value >= 0f) { _speed = value; return; }
            if (_owner is not null) Engine.Log.Error("animator speed " + value + " on " + Name + " is not usable; keeping " + _speed);
        }
    }

    /// <summary>Seconds into the current pass.</summary>
    public float Time => _time;
    /// <summary>0..1 through the current pass.</summary>
    public float NormalizedTime => _clip is null ? 0f : _time / _clip.Duration;
    public string? CurrentClipName => _clip?.Name;

    /// <summary>True while switched on, on an active object, with a clip that has not reached its end (looping clips never do).</summary>
    public bool IsPlaying => _clip is not null && !_finished && IsActiveAndEnabled;

    /// <summary>Switches to the named clip from its beginning; the clip already playing just keeps going.</summary>
    public void Play(string clipName)
    {
        AnimationClip? found = null;
        foreach (var c in _clips) if (c.Name == clipName) { found = c; break; }
        if (found is null)
        {
            if (_owner is not null) Engine.Log.Error("animator on " + Name + " has no clip named '" + clipName + "'");
            return;
        }
        if (ReferenceEquals(found, _clip) && !_finished) return;
        if (ReferenceEquals(found, _clip)) { Restart(); return; }
        Clip = found;
    }

    /// <summary>Back to the first frame: the pose at time 0 is applied now and the clip plays from there (if switched on).</summary>
    public void Restart()
    {
        Rewind();
        if (_clip is not null && _owner is not null && !_destroyed) { Pose(0f); _posed = true; }
    }

    private void Rewind()
    {
        _time = 0f;
        _atPassStart = true;
        _finished = false;
        _posed = false;
    }

    /// <summary>One frame of playback; called by the engine after tweens.</summary>
    internal void Step(float dt)
    {
        var clip = _clip;
        if (clip is null || _finished) return;
        var remaining = dt * _speed;
        var duration = clip.Duration;
        if (!_posed) { _posed = true; Pose(_time); }
        for (var pass = 0; pass < MaxPassesPerStep; pass++)
        {
            var from = _time;
            var end = from + remaining;
            var passEnds = end >= duration;
            var to = passEnds ? duration : end;
            FireEvents(clip, from, to, _atPassStart);
            if (!ReferenceEquals(clip, _clip) || _finished || _destroyed) return; // an event switched or restarted us
            _atPassStart = false;
            if (!passEnds) { _time = to; Pose(to); return; }
            if (!clip.Loop) { _time = duration; _finished = true; Pose(duration); return; }
            remaining = end - duration;
            _time = 0f;
            _atPassStart = true;
            if (remaining <= 0f) { Pose(0f); return; }
        }
        Pose(_time); // an absurdly short loop: drop the backlog
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool includeFrom)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time < from || (e.Time == from && !includeFrom)) continue;
            if (HasReceiver(e.Operation)) Engine.Messages.Send(GameObject, e.Operation, null, false);
            else ReportMissing(e.Operation);
            if (!ReferenceEquals(clip, _clip) || _destroyed) return;
        }
    }

    private bool HasReceiver(string operation)
    {
        var comps = GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
            if (!comps[i]._destroyed && Engine.Messages.Bind(comps[i].GetType(), operation) is not null) return true;
        return false;
    }

    private void ReportMissing(string operation)
    {
        _reported ??= new List<string>();
        if (_reported.Contains(operation)) return;
        _reported.Add(operation);
        Engine.Log.Error("animation event '" + operation + "' of clip '" + _clip?.Name + "' on " + Name + ": no such operation");
    }

    /// <summary>Writes every track's value at <paramref name="time"/>.</summary>
    private void Pose(float time)
    {
        var clip = _clip!;
        var binding = _binding ??= AnimationBinding.Bind(this, clip);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = binding.TrackTargets[i];
            if (target is null || target._destroyed) continue;
            ApplyTrack(target, binding, i, tracks[i].Property, tracks[i].Evaluate(time));
        }
        var sprites = clip.SpriteTracks;
        for (var i = 0; i < sprites.Count; i++)
        {
            var target = binding.SpriteTargets[i];
            if (target is null || target._destroyed) continue;
            ApplySprite(binding, i, sprites[i].Evaluate(time));
        }
    }

    private static void ApplyTrack(Transform t, AnimationBinding binding, int track, AnimatedProperty property, float v)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX: { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; break; }
            case AnimatedProperty.PositionY: { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; break; }
            case AnimatedProperty.PositionZ: { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; break; }
            case AnimatedProperty.RotationX: { var p = t.LocalEulerAngles; p.X = v; t.LocalEulerAngles = p; break; }
            case AnimatedProperty.RotationY: { var p = t.LocalEulerAngles; p.Y = v; t.LocalEulerAngles = p; break; }
            case AnimatedProperty.RotationZ: { var p = t.LocalEulerAngles; p.Z = v; t.LocalEulerAngles = p; break; }
            case AnimatedProperty.ScaleX: { var p = t.LocalScale; p.X = v; t.LocalScale = p; break; }
            case AnimatedProperty.ScaleY: { var p = t.LocalScale; p.Y = v; t.LocalScale = p; break; }
            case AnimatedProperty.ScaleZ: { var p = t.LocalScale; p.Z = v; t.LocalScale = p; break; }
            case AnimatedProperty.Active: t.GameObject.SetActive(v >= 0.5f); break;
            case AnimatedProperty.AnchoredX:
                if (t is RectTransform rx) rx.AnchoredPosition = new Vector2(v, rx.AnchoredPosition.Y);
                break;
            case AnimatedProperty.AnchoredY:
                if (t is RectTransform ry) ry.AnchoredPosition = new Vector2(ry.AnchoredPosition.X, v);
                break;
            default: ApplyRendererTrack(binding, track, property, v); break;
        }
    }
}
