/*
 * Fries the first side of a patty: the dropped patty shrinks away, the one in the pan takes its
 * place, and about 5.5 seconds after landing the spatula can be dragged. The pan patty's collider
 * is switched on at the very end, and Spoon_Petty_Coll then handles the flip.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>A raw patty landing in the pan: it fries, and after a while the spatula wakes to turn it.</summary>
public sealed class Petty_Coll : NamedTriggerZone
{
    public GameObject? Active_Meat_Simple_Petty;
    public GameObject? Current_Indi;
    public ParticleEffect? Smoke_P;
    public ParticleEffect? Thick_Star;
    public GameObject? Loading_Panel;
    public GameObject? Loading_Bar_front;
    public GameObject? Oil_Layer;
    public GameObject? Spoon_Indi;
    public GameObject? Spoon_Drag;
    public GameObject? Stove_Coll;
    public AudioSource? Drag_s;
    public AudioSource? Fry_s;

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(0, 0, s.Z);
        StationMoves.SetCollider(GameObject, false);
        if (Active_Meat_Simple_Petty is not null)
        {
            Active_Meat_Simple_Petty.SetActive(true);
            StationMoves.JumpInPlace(Active_Meat_Simple_Petty, 1f, 1f);
        }
        // Plate_Petty_Coll shows this again only while more patties are due.
        StationMoves.Hide(Stove_Coll);
        Drag_s?.Play();
        StationMoves.Hide(Current_Indi);
        StationCheer.Call(Engine, "Celebration_s");
        Thick_Star?.Play();
        yield return Wait.Seconds(1f);
        Fry_s?.Play();
        StationMoves.Show(Loading_Panel);
        if (Loading_Bar_front?.GetComponent<Animator>() is { } bar)
        {
            bar.Enabled = true;
            bar.Restart();
        }
        Smoke_P?.Play();
        // The oil takes 10 seconds to shrink, longer than the 4.5 second wait, so it is still
        // shrinking when the spatula wakes.
        if (Oil_Layer is not null) Engine.Tweens.Scale(Oil_Layer, Vector3.Zero, 10f);
        yield return Wait.Seconds(4.5f);
        StationMoves.Show(Spoon_Indi);
        StationMoves.SetCollider(Spoon_Drag, true);
        // Each flip removes the spatula's drag handle, so it is put back here for the next patty;
        // the check keeps a spatula that still has one from getting a second.
        if (Spoon_Drag is not null && !StationHandles.HasDragHandle(Spoon_Drag)) Spoon_Drag.AddComponent<Petty_Fry_Burger_Drag>();
        Petty_Fry_Burger_Main._inst?.Vo_Change_The_Petty_Side?.Play();
        Engine.Log.Info("vo_change_the_Petty");
        StationMoves.Hide(Loading_Panel);
        StationMoves.SetCollider(Active_Meat_Simple_Petty, true);
    }
}
