using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Core;

/// <summary>
/// Gives a music source its tune once the tune is made. At start-up the window's worker threads are still
/// synthesising the tunes; the splash opens at once and its music joins a moment later instead of the
/// first frame waiting for it. Where nothing makes clips in the background the tune is taken at once.
/// </summary>
public sealed class TuneWhenReady : Behaviour
{
    public AudioSource? Source;
    public string ClipName = "";

    /// <summary>Sets <paramref name="source"/>'s clip now when it is ready (or nobody else will make it), else as soon as it is.</summary>
    public static void Assign(GameEngine engine, AudioSource source, string clipName)
    {
        var clips = engine.Clips;
        if (clips.IsMade(clipName) || !clips.MakingInBackground)
        {
            source.Clip = clips.Get(clipName);
            return;
        }
        var wait = source.GameObject.AddComponent<TuneWhenReady>();
        (wait.Source, wait.ClipName) = (source, clipName);
        // Made ahead of the rest of the warm-up; a failure shows when the tune is taken below.
        _ = Task.Run(() => { try { clips.Get(clipName); } catch (Exception) { } });
    }

    protected override void Update()
    {
        if (Source is null || !Source.IsAlive()) { Enabled = false; return; }
        var clips = Engine.Clips;
        if (!clips.IsMade(ClipName) && clips.MakingInBackground) return;
        Enabled = false;
        try { Source.Clip = clips.Get(ClipName); }
        catch (Exception ex)
        {
            Engine.Log.Exception("making the tune " + ClipName, ex);
            return;
        }
        if (Source.PlayOnAwake && Source.IsActiveAndEnabled && !Source.IsPlaying) Source.Play();
    }
}
