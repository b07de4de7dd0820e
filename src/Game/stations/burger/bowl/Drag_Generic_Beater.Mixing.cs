using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Components;

// The beater-bowl station's part of the beater handle: what picking up, moving and letting go do to the bowl.
public sealed partial class Drag_Generic_Beater
{
    public GameObject? Current_Indi;
    public GameObject? Current_Meat;
    public GameObject? Meat_Anim;
    public GameObject? Bitter_Sound;
    public GameObject? Bar_Panel_Front;
    public AudioSource? Mix_s;

    partial void ShowMixingHand() => StationMoves.Show(Meat_Mixing_Spoon_Main._inst?.Beater_Mixing_Hand);

    partial void Anim_Meat_Play()
    {
        BowlMixing.Run(Current_Indi, Current_Meat, Meat_Anim, Bitter_Sound, Bar_Panel_Front, Mix_s);
        StationMoves.Hide(Meat_Mixing_Spoon_Main._inst?.Beater_Mixing_Hand);
    }

    partial void Anim_Meat_Stop()
    {
        BowlMixing.Pause(Meat_Anim, Bitter_Sound, Bar_Panel_Front, Mix_s);
        StationMoves.Show(Meat_Mixing_Spoon_Main._inst?.Beater_Mixing_Hand);
    }
}
