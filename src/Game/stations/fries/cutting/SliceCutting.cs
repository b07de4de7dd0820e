using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>
/// The cutting board's slices: a slice that moves is cut, counted once, and falls off the board; 1.5 s after
/// its first cut it can no longer be carried, and the slice that finds all seven cut then readies the block.
/// </summary>
public static class SliceCutting
{
    public const int Slices = 7;
    public const float FallY = -15.3f;
    public const float SecondsToGone = 1.5f;
    public static readonly Vector3 CutScale = new(1.3f, 1.3f, 1f);
    public static readonly Vector3 BlockBox = new(1f, 3f, 1f);

    /// <summary>Makes a slice cut; the cutter's builder calls it for every slice it places.</summary>
    public static void Wire(Fries_Making_Drag slice) => slice.Cutting = Cut;

    private static IEnumerator? Cut(Fries_Making_Drag slice)
    {
        Fries_Making_Drag.count++;
        if (slice.count_bool)
        {
            Fries_Making_Drag.Active_Line++;
            slice.Cut_S?.Play();
            slice.count_bool = false;
        }
        slice.Engine.Log.Info(CutLog.Count(Fries_Making_Drag.Active_Line));
        FallOff(slice);
        Cheer(Fries_Making_Drag.Active_Line);
        // The slice goes 1.5 s after its first cut; later moving frames join that one wait rather than start their own.
        return slice.CutWaiting ? CuttingDragHandle.StillWaiting : Gone(slice);
    }

    private static void FallOff(Fries_Making_Drag slice)
    {
        if (slice.GetComponent<SpriteRenderer>() is { } r) r.SortingOrder = Fries_Making_Drag.count;
        if (slice.GetComponent<Animator>() is { } a) a.Enabled = true;
        slice.Engine.Tweens.Scale(slice.GameObject, CutScale, 0.1f);
        slice.Engine.Tweens.MoveLocalY(slice.GameObject, FallY, 4f);
        Fries_Making_Main.Live?.Fries_Hand?.SetActive(false);
    }

    private static void Cheer(int cut)
    {
        var cheer = FriesKit.Cheer;
        if (cheer is null) return;
        if (cut == 1) cheer.Part_s();
        else if (cut == 3) { cheer.New_P_star_Side(); cheer.Part_s(); }
        else if (cut == 5) { cheer.Part_s(); cheer.P_Star_2(); }
    }

    private static IEnumerator Gone(Fries_Making_Drag slice)
    {
        yield return Wait.Seconds(SecondsToGone);
        slice.Engine.Destroy(slice);
        if (Fries_Making_Drag.Active_Line == Slices) ReadyTheBlock();
    }

    private static void ReadyTheBlock()
    {
        Fries_Making_Drag.Active_Line = 0;
        var main = Fries_Making_Main.Live;
        if (main is null) return;
        main.Line?.SetActive(true);
        if (main.Full_Shape_Potato?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = true;
            box.Size = BlockBox;
        }
        main.Fries_Hand?.SetActive(true);
        main.Cut_Out_The_Potato?.Play();
    }
}
