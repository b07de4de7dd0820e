/*
 * Plays the potato cutting scene with the scripted finger: seven slices come off first, then three
 * pieces are pulled from the block. The constructor opens the scene, and CutSlices brings a test
 * to the point where the block can be touched. Progress is kept in static counters on the drag
 * components, so the tests also check that these are back at 0 when a stage or a whole visit ends.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Fries;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;

namespace PipKitchen.Game.Tests.Fries;

public sealed class FriesCuttingTests : FriesScene
{
    public FriesCuttingTests() => Open(SceneNames.FriesCutting);

    /// <summary>
    /// Takes slice numbers from 1 to 7. All seven are needed before the block can be pulled.
    /// </summary>
    private void CutSlices(params int[] order)
    {
        var centre = Get(L.Potato).Transform.Position;
        foreach (var n in order)
        {
            var slice = Get(L.Slice + n);
            // Each slice is pulled straight away from the potato's middle, so the direction
            // differs per slice while the length stays 1.2 units. A slice centred exactly on the
            // potato would have no direction to normalize.
            var outwards = ScriptedPointer.CentreOf(Engine, slice) - centre;
            Pull(L.Slice + n, Vector2.Normalize(new Vector2(outwards.X, outwards.Y)) * 1.2f);
            // Let the slice fall past the others before the next touch.
            Host.AdvanceSeconds(0.4f);
        }
        // Time for the block to become ready after the last slice, before the caller looks at it
        // or pulls a piece.
        Host.AdvanceSeconds(2f);
    }

    [Fact]
    public void A_touch_that_does_not_move_cuts_nothing_and_the_slice_goes_back()
    {
        var slice = Get(L.Slice + 3);
        var home = slice.Transform.Position;
        Host.Pointer.PressObject(Engine, slice);
        // Ninety still frames, and one frame more to play them out, show that holding alone does
        // not count as a cut.
        Host.Pointer.HoldStill(90);
        Host.StepFrames(91);
        Host.Pointer.Release();
        Host.StepFrames(2);

        Assert.Equal(0, Fries_Making_Drag.Active_Line);
        Assert.Equal(0, Played("slice"));
        Assert.NotNull(slice.GetComponent<Fries_Making_Drag>());
        Assert.Equal(home, slice.Transform.Position);
    }

    [Fact]
    public void Slices_cut_in_any_order_ready_the_block_exactly_once()
    {
        var block = Get(L.BlockPiece + 1).GetComponent<BoxCollider>()!;
        Assert.False(block.Enabled);

        // A mixed order shows that the number of slices counts, not which one comes last.
        CutSlices(7, 3, 5, 1, 6, 2, 4);

        Assert.Equal(7, Played("slice"));
        Assert.True(block.Enabled);
        Assert.Equal(SliceCutting.BlockBox, block.Size);
        Assert.True(Fries_Making_Main._inst!.Line!.ActiveSelf);
        Assert.Equal(1, Played("Cut_Out_The_Potato"));
        // Back at 0 after the seventh slice, ready for the next potato.
        Assert.Equal(0, Fries_Making_Drag.Active_Line);
        for (var n = 1; n <= 7; n++)
        {
            var slice = Get(L.Slice + n);
            Assert.Null(slice.GetComponent<Fries_Making_Drag>());
            Assert.True(slice.Transform.Position.Y < -3f, "slice " + n + " is still on the board");
        }
    }

    [Fact]
    public void Three_pieces_put_the_fries_on_the_tray_and_bring_the_next_button()
    {
        CutSlices(1, 2, 3, 4, 5, 6, 7);
        var main = Fries_Making_Main._inst!;
        for (var n = 1; n <= 3; n++)
        {
            // Checked before each pull, so the tray may appear only after the third.
            Assert.False(main.Simple_Fry_Trey!.ActiveSelf);
            Pull(L.BlockPiece + n, new Vector2(-1.2f, 0.3f));
            Host.AdvanceSeconds(0.6f);
        }
        Host.AdvanceSeconds(2f);

        Assert.True(main.Simple_Fry_Trey!.ActiveSelf);
        Assert.False(main.Simple_Fry!.ActiveSelf);
        // The two seconds above let the button slide in; it comes to rest at -30.
        Assert.Equal(-30f, main.Next_Btn!.RectTransform!.AnchoredPosition.X, 1);
        Assert.Equal(0, Fries_Making_Drag_Potato_Piece.Active_Next_Btn_Count);
        Assert.Equal(3, Played("chop"));
    }

    [Fact]
    public void Fries_jump_once_in_place_while_the_last_piece_is_still_being_dragged()
    {
        CutSlices(1, 2, 3, 4, 5, 6, 7);
        for (var n = 1; n <= 2; n++)
        {
            Pull(L.BlockPiece + n, new Vector2(-1.2f, 0.3f));
            Host.AdvanceSeconds(0.6f);
        }
        var fries = Fries_Making_Main._inst!.Simple_Fry!;
        var ground = fries.Transform.Position.Y;
        var highest = ground;
        // The finger keeps moving for a whole second after the piece has come off.
        var at = ScriptedPointer.CentreOf(Engine, Get(L.BlockPiece + 3));
        // The drag covers 1.8 units in 60 frames, about 0.03 a frame, so the jump has to run its
        // course while the pointer still reports movement.
        Host.Pointer.PressAt(Engine, at);
        Host.Pointer.DragTo(Engine, at + new Vector3(-1.8f, 0.3f, 0f), 60);
        for (var f = 0; f < 61; f++)
        {
            Host.Step();
            // Height counts only while the loose fries are visible, because they are switched off
            // when the tray takes over.
            if (fries.ActiveSelf) highest = MathF.Max(highest, fries.Transform.Position.Y);
        }
        Host.Pointer.Release();
        Host.StepFrames(2);

        // One jump rises about one unit. A jump begun again in mid-air by the moving finger would
        // climb past 1.01.
        Assert.InRange(highest - ground, 0.5f, 1.01f);
        Assert.False(fries.ActiveSelf);
        Assert.True(Fries_Making_Main._inst!.Simple_Fry_Trey!.ActiveSelf);
    }

    [Fact]
    public void A_visit_left_after_one_piece_leaves_the_next_visit_all_three_pulls()
    {
        CutSlices(1, 2, 3, 4, 5, 6, 7);
        Pull(L.BlockPiece + 1, new Vector2(-1.2f, 0.3f));
        Host.AdvanceSeconds(0.6f);
        Assert.Equal(1, Fries_Making_Drag_Potato_Piece.Active_Next_Btn_Count);

        // Leaves with the static count at 1 and opens the same scene afresh.
        Open(SceneNames.FriesCutting);
        CutSlices(1, 2, 3, 4, 5, 6, 7);
        Pull(L.BlockPiece + 1, new Vector2(-1.2f, 0.3f));
        Host.AdvanceSeconds(0.6f);
        Pull(L.BlockPiece + 2, new Vector2(-1.2f, 0.3f));
        Host.AdvanceSeconds(2f);
        // A count carried over from the first visit would make this 1 + 2 = 3 and bring the tray
        // one pull early.
        Assert.False(Fries_Making_Main._inst!.Simple_Fry_Trey!.ActiveSelf);
        Pull(L.BlockPiece + 3, new Vector2(-1.2f, 0.3f));
        Host.AdvanceSeconds(2f);

        Assert.True(Fries_Making_Main._inst!.Simple_Fry_Trey!.ActiveSelf);
        Assert.Equal(0, Fries_Making_Drag_Potato_Piece.Active_Next_Btn_Count);
    }
}
