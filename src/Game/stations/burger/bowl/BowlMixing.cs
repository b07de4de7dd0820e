using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>Running and pausing the bowl's mixing: the animation and the bar advance only while it runs.</summary>
public static class BowlMixing
{
    public static void Run(GameObject? indi, GameObject? still, GameObject? anim, GameObject? sound, GameObject? bar, AudioSource? mix)
    {
        StationMoves.Hide(indi);
        StationMoves.Hide(still);
        StationMoves.Show(anim);
        StationMoves.SetAnimator(anim, true);
        StationMoves.Show(sound);
        StationMoves.SetAnimator(bar, true);
        // Restarting the sound on every drag frame would cut it to one frame; it starts once per stroke.
        if (mix is not null && !mix.IsPlaying) mix.Play();
    }

    public static void Pause(GameObject? anim, GameObject? sound, GameObject? bar, AudioSource? mix)
    {
        StationMoves.SetAnimator(anim, false);
        StationMoves.SetAnimator(bar, false);
        StationMoves.Hide(sound);
        mix?.Stop();
    }
}
