using PipKitchen.Engine;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// What the beater does to the bowl: mixing runs (animation, bar, sound) while the beater is dragged or
/// sits in the bowl, and pauses where it is otherwise. The beater's drag handle calls these by name.
/// </summary>
public sealed class Beater_Mixing : Behaviour
{
    public GameObject? Hand_Beater;
    public GameObject? Current_Indi;
    public GameObject? Current_Meat;
    public GameObject? Meat_Anim;
    public GameObject? Bitter_Sound;
    public GameObject? Bar_Panel_Front;
    public AudioSource? Mix_s;

    /// <summary>Every drag frame of the beater, moved or not.</summary>
    public void Anim_Meat_Play()
    {
        MixingRuns(Current_Indi, Current_Meat, Meat_Anim, Bitter_Sound, Bar_Panel_Front, Mix_s);
        StationMoves.Hide(Meat_Mixing_Spoon_Main._inst?.Beater_Mixing_Hand);
    }

    /// <summary>The beater was let go.</summary>
    public void Anim_Meat_Stop()
    {
        MixingPauses(Meat_Anim, Bitter_Sound, Bar_Panel_Front, Mix_s);
        StationMoves.Show(Meat_Mixing_Spoon_Main._inst?.Beater_Mixing_Hand);
    }

    /// <summary>Pressed: the drawn hand leaves the beater and the beater tilts into mixing.</summary>
    public void Beater_Picked_Up()
    {
        StationMoves.Hide(Hand_Beater);
        StationMoves.Show(Meat_Mixing_Spoon_Main._inst?.Beater_Mixing_Hand);
        Engine.Tweens.RotateLocal(GameObject, new System.Numerics.Vector3(0, 0, 36), 0.7f);
    }

    internal static void MixingRuns(GameObject? indi, GameObject? still, GameObject? anim, GameObject? sound, GameObject? bar, AudioSource? mix)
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

    internal static void MixingPauses(GameObject? anim, GameObject? sound, GameObject? bar, AudioSource? mix)
    {
        StationMoves.SetAnimator(anim, false);
        StationMoves.SetAnimator(bar, false);
        StationMoves.Hide(sound);
        mix?.Stop();
    }
}
