using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Stations.Burger;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>
/// The block's pieces: a piece that moves is pulled off (it vanishes and the block shows its next shape);
/// after the third piece the raw fries jump onto the tray and the next button comes. The piece counter
/// starts again with every visit of the cutting board.
/// </summary>
public static class PieceCutting
{
    public const int Pieces = 3;
    public static readonly Vector3 Gone = new(0f, 0f, 1f);

    /// <summary>Makes a piece come off; the cutter's builder calls it for every piece it places.</summary>
    public static void Wire(Fries_Making_Drag_Potato_Piece piece) => piece.Cutting = Cut;

    private static IEnumerator? Cut(Fries_Making_Drag_Potato_Piece piece)
    {
        var pulled = piece.count_bool;
        var cheer = FriesKit.Cheer;
        if (piece.count_bool)
        {
            Fries_Making_Drag_Potato_Piece.Active_Next_Btn_Count++;
            piece.Cut_S?.Play();
            piece.Engine.Log.Info(CutLog.Piece(Fries_Making_Drag_Potato_Piece.Active_Next_Btn_Count));
            piece.count_bool = false;
            Fries_Making_Main.Live?.Fries_Hand?.SetActive(false);
            cheer?.Part_s();
        }
        if (Fries_Making_Drag_Potato_Piece.Active_Next_Btn_Count == 1)
        {
            cheer?.Part_s();
            cheer?.P_Star_1();
            cheer?.P_Star_2();
        }
        piece.Transform.LocalScale = Gone;
        piece.Next_Shape_Potato?.SetActive(true);
        if (piece.GetComponent<Fries_Making_Drag>() is { } slice) piece.Engine.Destroy(slice);
        // The pull's wait runs once, from the frame the piece came off; later moving frames join it while it
        // runs. Running it again would only stack the fries' jumps and set the same line and box once more.
        return pulled ? AfterPull(piece) : piece.CutWaiting ? CuttingDragHandle.StillWaiting : null;
    }

    private static IEnumerator AfterPull(Fries_Making_Drag_Potato_Piece piece)
    {
        var main = Fries_Making_Main.Live;
        if (Fries_Making_Drag_Potato_Piece.Active_Next_Btn_Count > Pieces - 1)
        {
            if (piece.Next_Shape_Potato is { } next) next.Transform.LocalScale = Vector3.Zero;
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
        piece.Next_Line?.SetActive(true);
        StationMoves.SetCollider(piece.Next_Shape_Potato, true);
        if (Fries_Making_Drag_Potato_Piece.Active_Next_Btn_Count > Pieces - 1)
        {
            StationMoves.SlideIn(main?.Next_Btn, 1.5f);
            Fries_Making_Drag_Potato_Piece.Active_Next_Btn_Count = 0;
            var cheer = FriesKit.Cheer;
            cheer?.Task_Cmp_S();
            cheer?.Celebration_s();
            cheer?.P_Winning_Star();
        }
    }
}
