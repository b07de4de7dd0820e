using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Fries;

namespace PipKitchen.Game.Components;

// The cutting station's part of the slice handle: a slice that moves is cut, counted once, and falls off the
// board; 1.5 s after its first cut it can no longer be carried, and the slice that finds all seven cut then
// readies the block.
[ProcessWideState]
public sealed partial class Fries_Making_Drag
{
    public const int Slices = 7;
    public const int FirstOrder = 4;
    public const float FallY = -15.3f;
    public const float SecondsToGone = 1.5f;
    public static readonly Vector3 CutScale = new(1.3f, 1.3f, 1f);
    public static readonly Vector3 BlockBox = new(1f, 3f, 1f);

    /// <summary>Slices cut so far.</summary>
    public static int Active_Line;

    /// <summary>Running sorting order of cut slices.</summary>
    public static int count = FirstOrder;

    public Vector3 Cpos;
    public bool moving;
    public bool count_bool;
    public AudioSource? Cut_S;

    internal static void ResetStatics()
    {
        Active_Line = 0;
        count = FirstOrder;
    }

    partial void StartCutting()
    {
        Active_Line = 0;
        count = FirstOrder;
        Cpos = Transform.LocalPosition;
        count_bool = true;
    }

    partial void Cut(ref IEnumerator? rest)
    {
        moving = CutMotion.Moved(Transform, ref Cpos);
        if (!moving) return;
        count++;
        if (count_bool)
        {
            Active_Line++;
            Cut_S?.Play();
            count_bool = false;
        }
        Engine.Log.Info(CutLog.Count(Active_Line));
        FallOff();
        Cheer(Active_Line);
        // The slice goes 1.5 s after its first cut; later moving frames join that one wait rather than start their own.
        rest = CutWaiting ? StillWaiting : Gone();
    }

    private void FallOff()
    {
        if (GetComponent<SpriteRenderer>() is { } r) r.SortingOrder = count;
        if (GetComponent<Animator>() is { } a) a.Enabled = true;
        Engine.Tweens.Scale(GameObject, CutScale, 0.1f);
        Engine.Tweens.MoveLocalY(GameObject, FallY, 4f);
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

    private IEnumerator Gone()
    {
        yield return Wait.Seconds(SecondsToGone);
        Engine.Destroy(this);
        if (Active_Line == Slices) ReadyTheBlock();
    }

    private static void ReadyTheBlock()
    {
        Active_Line = 0;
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
