using PipKitchen.Engine.Audio;

namespace PipKitchen.Engine;

// Motion and sound: tweens, animators, particle effects and audio. Stepped after routines, in that order.
public sealed partial class GameEngine
{
    private readonly List<Animator> _animators = new(32);
    private readonly List<ParticleEffect> _particleEffects = new(32);
    private bool _motionDirty;
    private uint _noiseSeed = 0x9E3779B9u;

    public TweenService Tweens { get; private set; } = null!;

    /// <summary>Global volume and pause, the caption of the voice line playing now, clips without a source.</summary>
    public AudioSystem Audio { get; private set; } = null!;

    /// <summary>The game's sounds by name.</summary>
    public ClipLibrary Clips { get; private set; } = null!;

    /// <summary>
    /// Calmer motion for children who need it: particle effects emit fewer, slower pieces, and springy
    /// easings (overshoot, elastic, bounce) settle smoothly instead.
    /// </summary>
    public bool CalmMotion { get; set; }

    private void InitMotion()
    {
        Tweens = new TweenService(this);
        Audio = new AudioSystem(this, Options.Audio ?? new SilentAudioBackend());
        Clips = new ClipLibrary();
        ComponentAdded += TrackMotionComponent;
        ComponentRemoved += UntrackMotionComponent;
        ObjectDestroyed += Tweens.OnObjectDestroyed;
    }

    /// <summary>A seed for effect noise that does not draw on the game's random sequence.</summary>
    internal uint NextNoiseSeed()
    {
        _noiseSeed = _noiseSeed * 747796405u + 2891336453u;
        return _noiseSeed == 0 ? 1u : _noiseSeed;
    }

    private void TrackMotionComponent(Component c)
    {
        switch (c)
        {
            case Animator a: _animators.Add(a); break;
            case ParticleEffect p: _particleEffects.Add(p); break;
        }
    }

    private void UntrackMotionComponent(Component c)
    {
        switch (c)
        {
            case Animator or ParticleEffect: _motionDirty = true; break;
            case AudioSource s: s.Stop(); break;
        }
    }

    private void StepTweens() => Tweens.Step(Time.DeltaTime);

    private void StepAnimation()
    {
        var dt = Time.DeltaTime;
        // Counts are taken first: animators and effects added by events start next frame.
        var n = _animators.Count;
        for (var i = 0; i < n; i++)
        {
            var a = _animators[i];
            if (a._destroyed || !a.IsActiveAndEnabled) continue;
            try { a.Step(dt); }
            catch (Exception ex) { Log.Exception("animator of " + a, ex); }
        }
        n = _particleEffects.Count;
        for (var i = 0; i < n; i++)
        {
            var p = _particleEffects[i];
            if (p._destroyed || !p.IsActiveAndEnabled) continue;
            try { p.Step(dt); }
            catch (Exception ex) { Log.Exception("particle effect of " + p, ex); }
        }
        if (_motionDirty)
        {
            _motionDirty = false;
            _animators.RemoveAll(static a => a._destroyed);
            _particleEffects.RemoveAll(static p => p._destroyed);
        }
        try { Audio.Update(); }
        catch (Exception ex) { Log.Exception("audio backend", ex); }
    }
}
