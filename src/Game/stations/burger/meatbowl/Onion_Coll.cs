using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>The onion plate reaching the bowl: it tips over, the onion lands on the meat in three heaps, and the beater wakes.</summary>
public sealed class Onion_Coll : NamedTriggerZone
{
    public ParticleEffect? Onion_P2;
    public GameObject[] Onion_in_Bowl = [];
    public GameObject[] Onion_in_Bowl_Main = [];
    public GameObject? Current_Indication;
    public GameObject? Next_item_BoxCollider;
    public GameObject? Next_Indication;

    protected override System.Collections.IEnumerator MatchedEntry(BoxCollider other)
    {
        StationMoves.Hide(Current_Indication);
        StationMoves.SetCollider(GameObject, false);
        // The plate stays tipped over the bowl: it must no longer snap back or be picked up.
        StationHandles.RemoveDragHandle(GameObject);
        Transform.LocalPosition = new Vector3(1.27f, 1.82f, 1f);
        Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Onion_P2?.Play();
        StationCheer.Call(Engine, "Celebration_s");
        for (var heap = 0; heap < 3; heap++)
        {
            yield return Wait.Seconds(0.5f);
            if (heap == 2) StationCheer.Call(Engine, "Task_Cmp_S");
            if (heap < Onion_in_Bowl.Length) StationMoves.SetSpriteVisible(Onion_in_Bowl[heap], false);
            ShowPiece(heap * 2);
            ShowPiece(heap * 2 + 1);
        }
        Onion_P2?.Stop();
        yield return Wait.Seconds(0.7f);
        StationCheer.Call(Engine, "superb_part");
        Engine.Tweens.MoveLocal(GameObject, new Vector3(10, 0, 0), 1f).SetEase(Ease.OutBounce);
        yield return Wait.Seconds(1.3f);
        StationMoves.SetCollider(Next_item_BoxCollider, true);
        StationMoves.Show(Next_Indication);
        var main = Meat_Mixing_Spoon_Main._inst;
        StationMoves.Show(main?.Loading_Panel);
        main?.Add_Ingrediants?.Play();
    }

    private void ShowPiece(int i)
    {
        if (i < Onion_in_Bowl_Main.Length) StationMoves.Show(Onion_in_Bowl_Main[i]);
    }
}
