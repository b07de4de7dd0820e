using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// A seasoning bottle reaching the bowl: it pours, and the next item wakes. The counter is shared by the
/// bottles; it goes back to 0 at the second bottle and whenever the bowl scene starts, so every visit begins in order.
/// </summary>
[ProcessWideState]
public sealed class Bottle_Coll : NamedTriggerZone
{
    public GameObject? Active_Anim;
    public GameObject? Active_Item;
    public GameObject? Current_Indication;
    public GameObject? Next_item_BoxCollider;
    public GameObject? Next_Indication;
    public GameObject? Sound_S;

    /// <summary>Bottles used in this visit.</summary>
    public static int count;

    internal static void ResetStatics() => count = 0;

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        StationMoves.Hide(Current_Indication);
        StationMoves.SetCollider(GameObject, false);
        Transform.LocalScale = Vector3.Zero;
        StationMoves.Show(Active_Anim);
        StationMoves.Show(Active_Item);
        StationCheer.Call(Engine, "Celebration_s");
        yield return Wait.Seconds(0.5f);
        StationMoves.Show(Sound_S);
        yield return Wait.Seconds(1.5f);
        StationMoves.Hide(Sound_S);
        yield return Wait.Seconds(0.5f);
        StationMoves.SetCollider(Next_item_BoxCollider, true);
        StationMoves.Show(Next_Indication);
        count++;
        var main = Meat_Mixing_Spoon_Main._inst;
        if (count == 1)
        {
            main?.Add_Salt?.Play();
        }
        else if (count == 2)
        {
            if (main?.Onion_Bowl is { } onion) onion.Transform.LocalPosition = Vector3.Zero;
            main?.Add_Onion?.Play();
            count = 0;
            StationCheer.Call(Engine, "Task_Cmp_S");
            StationCheer.Call(Engine, "superb_part");
        }
        yield return Wait.Seconds(0.1f);
    }
}
