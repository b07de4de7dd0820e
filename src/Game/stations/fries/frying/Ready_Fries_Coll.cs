using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>The fried fries reaching the serving box: the box fills, and the next button comes.</summary>
public sealed class Ready_Fries_Coll : NamedTriggerZone
{
    /// <summary>The fries shown in the box.</summary>
    public GameObject? Active_Item;

    public GameObject? Current_Indication;
    public AudioSource? Drag_s;

    protected override IEnumerator MatchedEntry(BoxCollider other)
    {
        Drag_s?.Play();
        FryerDrop.Swallow(GameObject, Current_Indication, other);
        Active_Item?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        StationMoves.SlideIn(Fries_Making_2_Main.Live?.Next_Btn, 1.5f);
        var cheer = FriesKit.Cheer;
        cheer?.Celebration_s();
        cheer?.P_Shine();
        yield return Wait.Seconds(0.1f);
    }
}
