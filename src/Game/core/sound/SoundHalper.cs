using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Core;

/// <summary>Plays, overlays or stops the scene's named sound objects (found by name at each call).</summary>
public sealed class SoundHalper : Behaviour
{
    /// <summary>The pop-up that offers a rewarded video.</summary>
    public GameObject? _WatchVideoPopUp;

    /// <summary>Plays the named sound unless it is playing already (then it goes on from where it is).</summary>
    public void PlaySound(string name)
    {
        Engine.Log.Info("SoundObj name: " + name);
        if (SourceOf(name) is not { } source) return;
        if (!source.IsPlaying) source.Play();
    }

    /// <summary>Plays the named sound's clip once more on top, so it may overlap itself.</summary>
    public void PlaySoundOnce(string name)
    {
        if (SourceOf(name) is not { } source) return;
        if (source.Clip is { } clip) source.PlayOneShot(clip);
    }

    public void StopSound(string name) => SourceOf(name)?.Stop();

    /// <summary>One of the twenty baby laughs ("laugh1" .. "laugh20"), at random.</summary>
    public void PlayBabyLaugh()
    {
        var n = Engine.Random.Range(1, 21);
        SourceOf("laugh" + n.ToString(System.Globalization.CultureInfo.InvariantCulture))?.Play();
    }

    /// <summary>Hides the video offer and takes the press out of its button, so it cannot be pressed again.</summary>
    public void ClosePopUpWatchVideo()
    {
        if (_WatchVideoPopUp is not { } popup) return;
        popup.SetActive(false);
        var t = popup.Transform;
        if (t.ChildCount < 2 || t.GetChild(1).ChildCount < 3) { Engine.Log.Info("video pop-up " + popup.Name + " has no button to switch off"); return; }
        if (t.GetChild(1).GetChild(2).GameObject.GetComponent<Button>() is { } button) Destroy(button);
    }

    private AudioSource? SourceOf(string name)
    {
        var source = name is null ? null : Engine.Find(name)?.GetComponent<AudioSource>();
        if (source is null) Engine.Log.Info("Sound Not Found: " + name);
        return source;
    }
}
