using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>Running and pausing the bowl's mixing: the animation and the bar advance only while it runs.</summary>
public static class BowlMixing
{
    /// <summary>Makes the beater mix the bowl; the bowl's builder calls it for the beater it places.</summary>
    public static void Wire(Drag_Generic_Beater beater)
    {
        beater.PickedUp += ShowMixingHand;
        beater.MixingPlayed += Play;
        beater.MixingStopped += Stop;
    }

    private static void ShowMixingHand(Drag_Generic_Beater beater) => StationMoves.Show(Meat_Mixing_Spoon_Main._inst?.Beater_Mixing_Hand);

    private static void Play(Drag_Generic_Beater b)
    {
        Run(b.Current_Indi, b.Current_Meat, b.Meat_Anim, b.Bitter_Sound, b.Bar_Panel_Front, b.Mix_s);
        StationMoves.Hide(Meat_Mixing_Spoon_Main._inst?.Beater_Mixing_Hand);
    }

    private static void Stop(Drag_Generic_Beater b)
    {
        Pause(b.Meat_Anim, b.Bitter_Sound, b.Bar_Panel_Front, b.Mix_s);
        StationMoves.Show(Meat_Mixing_Spoon_Main._inst?.Beater_Mixing_Hand);
    }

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
