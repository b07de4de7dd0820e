/*
 * When the dropped ball matches its zone, it shrinks to nothing and the tray's own dough is shown
 * in its place. The voice line and the press hint come from Dough_Making_Burger._inst, so they
 * depend on that station's Start having run.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Engine.Audio;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>A dough ball reaching the tray: it lies there, and two seconds later it can be pressed.</summary>
public sealed class Dough_Making_Trey_Coll : NamedTriggerZone
{
    public GameObject? Active_Meat;
    public GameObject? Bowl_Indi;
    public GameObject? Trey_Collider;
    public AudioSource? Drag_s;

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        Transform.LocalScale = Vector3.Zero;
        var box = GetComponent<BoxCollider>();
        if (box is not null)
        {
            box.Enabled = false;
            box.Size = Vector3.Zero;
        }
        StationMoves.SetSpriteVisible(GameObject, false);
        StationMoves.Show(Active_Meat);
        StationMoves.Hide(Bowl_Indi);
        StationMoves.Hide(Trey_Collider);
        Drag_s?.Play();
        StationCheer.Call(Engine, "Celebration_s");
        yield return Wait.Seconds(1f);
        Dough_Making_Burger._inst?.Vo_Click_On_Petty?.Play();
        yield return Wait.Seconds(1f);
        StationMoves.Show(Dough_Making_Burger._inst?.Petty_Btn_Indi);
        // The tray dough has been visible since the drop, but its collider comes on only here, 1 s
        // + 1 s later. Without a station instance the voice line and hint are skipped, yet this
        // still runs.
        StationMoves.SetCollider(Active_Meat, true);
        yield return Wait.Seconds(0.1f);
    }
}
