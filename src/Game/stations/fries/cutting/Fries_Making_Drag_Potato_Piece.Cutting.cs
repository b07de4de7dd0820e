using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using PipKitchen.Game.Stations.Fries;

namespace PipKitchen.Game.Components;

// The cutting station's part of the block-piece handle: a piece that moves is pulled off (it vanishes and the
// block shows its next shape); after the third piece the raw fries jump onto the tray and the next button
// comes. The piece counter starts again with every visit of the cutting board.
[ProcessWideState]
public sealed partial class Fries_Making_Drag_Potato_Piece
{
    public const int Pieces = 3;
    public static readonly Vector3 Gone = new(0f, 0f, 1f);

    /// <summary>Pieces pulled in this visit; the third piece and the station's start reset it.</summary>
    public static int Active_Next_Btn_Count;

    /// <summary>The block as it looks once this piece is gone.</summary>
    public GameObject? Next_Shape_Potato;

    /// <summary>The cutting line to show next.</summary>
    public GameObject? Next_Line;

    public Vector3 Cpos;
    public bool moving;
    public bool count_bool;
    public AudioSource? Cut_S;

    internal static void ResetStatics() => Active_Next_Btn_Count = 0;

    partial void StartCutting()
    {
        Cpos = Transform.LocalPosition;
        count_bool = true;
    }

    partial void Cut(ref IEnumerator? rest)
    {
        moving = CutMotion.Moved(Transform, ref Cpos);
        if (!moving) return;
        var pulled = count_bool;
        var cheer = FriesKit.Cheer;
        if (count_bool)
        {
            Active_Next_Btn_Count++;
            Cut_S?.Play();
            Engine.Log.Info(CutLog.Piece(Active_Next_Btn_Count));
            count_bool = false;
            Fries_Making_Main.Live?.Fries_Hand?.SetActive(false);
            cheer?.Part_s();
        }
        if (Active_Next_Btn_Count == 1)
        {
            cheer?.Part_s();
            cheer?.P_Star_1();
            cheer?.P_Star_2();
        }
        Transform.LocalScale = Gone;
        Next_Shape_Potato?.SetActive(true);
        if (GetComponent<Fries_Making_Drag>() is { } slice) Engine.Destroy(slice);
        // The pull's wait runs once, from the frame the piece came off; later moving frames join it while it
        // runs. Running it again would only stack the fries' jumps and set the same line and box once more.
        rest = pulled ? AfterPull() : CutWaiting ? StillWaiting : null;
    }

    private IEnumerator AfterPull()
    {
        var main = Fries_Making_Main.Live;
        if (Active_Next_Btn_Count > Pieces - 1)
        {
            if (Next_Shape_Potato is not null) Next_Shape_Potato.Transform.LocalScale = Vector3.Zero;
            if (main?.Simple_Fry is { } fries)
            {
                fries.SetActive(true);
                StationMoves.JumpInPlace(fries, 1f, 1f);
            }
            yield return Wait.Seconds(0.7f);
            main?.Simple_Fry?.SetActive(false);
            main?.Simple_Fry_Trey?.SetActive(true);
        }
        yield return Wait.Seconds(0.5f);
        Next_Line?.SetActive(true);
        StationMoves.SetCollider(Next_Shape_Potato, true);
        if (Active_Next_Btn_Count > Pieces - 1)
        {
            StationMoves.SlideIn(main?.Next_Btn, 1.5f);
            Active_Next_Btn_Count = 0;
            var cheer = FriesKit.Cheer;
            cheer?.Task_Cmp_S();
            cheer?.Celebration_s();
            cheer?.P_Winning_Star();
        }
    }
}
