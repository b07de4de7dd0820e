/*
 * Builds the sliding panels and edge buttons of the decoration table and returns their outer
 * objects, which the caller stores and moves. Panel makes a parked grid with a separate content
 * group inside it, Choice fills that group with buttons, and Row spaces them evenly around the
 * middle. Box and sauce buttons report a 1-based number to Fries_Deco_Main, style buttons to the
 * fries generator. Scripts that dip or bob act on the content group, which leaves the grid's own
 * position free for sliding in and out.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Burger;
using PipKitchen.Game.Stations.Fries;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;
using M = PipKitchen.Game.Scenes.Fries.FriesMenuLayout;

namespace PipKitchen.Game.Scenes.Fries;

/// <summary>
/// The decoration table's side panels. Each is a tall panel anchored to a screen edge: anchored x 0 is on
/// screen, ±1000 parked off it. Buttons record themselves as the pressed button before they act, so an order
/// can read the sprite name of the box or sauce chosen.
/// </summary>
public static class FriesDecorationKit
{
    /// <summary>
    /// Far more than the panel's width of 220: at -1000 from the left edge its right side is still
    /// 780 units off screen.
    /// </summary>
    private const float ParkedLeft = -1000f;
    private const float ParkedRight = 1000f;
    private static readonly Vector2 PanelSize = new(220, 620);

    public static GameObject BoxGrid(StationKit stage, Fries_Deco_Main table)
    {
        var (grid, content) = Panel(stage, "Box_Grid", left: true);
        for (var i = 0; i < M.Boxes.Length; i++)
        {
            // A fresh variable for every pass, because the click handler runs long after the loop.
            // Capturing i itself would make all four buttons see its final value, 4.
            var n = i + 1;
            var b = Choice(stage, content, L.BoxButton + n, M.Boxes[i], Row(i, M.Boxes.Length, 125f), 0.45f, () => table.Boxes_Btn(n));
            b.Transform.Parent!.GameObject.AddComponent<jellyeffect_Fries>();
        }
        // Sits on the grid but moves the content, and starts disabled, so the dip does not run
        // while the panel is parked.
        var dip = grid.AddComponent<Scroll_Item_Move_Verticle_Fries>();
        (dip.Container, dip.First_Value, dip.Second_Value, dip.Enabled) = (content, -30f, 0f, false);
        var bob = content.AddComponent<Scroll_Move_Script>();
        (bob.Container, bob.upperValue, bob.lowerValue, bob.timeToMove) = (content, 24, -12, 0.45f);
        return grid;
    }

    /// <summary>
    /// Differs from the box grid in that a choice goes straight to the generator. Three styles 170
    /// apart land at y 170, 0 and -170.
    /// </summary>
    public static GameObject StyleGrid(StationKit stage, Fries_Generator_Prefabs generator)
    {
        var (grid, content) = Panel(stage, "Fries_grid", left: true);
        for (var i = 0; i < M.Styles.Length; i++)
        {
            var n = i + 1;
            Choice(stage, content, L.StyleButton + n, M.Styles[i], Row(i, M.Styles.Length, 170f), 0.95f, () => generator.Fries_Change_Sprite(n));
        }
        return grid;
    }

    /// <summary>
    /// The sauces array holds 1-based sauce numbers, not rows. The top button of the second grid is
    /// sauce 4, so it is named "Souce_Grid_2nd_4", shows M.Sauces[3] and reports 4 to the table.
    /// </summary>
    public static GameObject SauceGrid(StationKit stage, Fries_Deco_Main table, string name, int[] sauces, bool dips)
    {
        var (grid, content) = Panel(stage, name, left: false);
        for (var i = 0; i < sauces.Length; i++)
        {
            var n = sauces[i];
            // The long list sits a little high, so its last cup stays above the ad strip's band even at the bottom of its dip.
            var (spacing, scale, lift) = sauces.Length > 3 ? (86f, 0.6f, 25f) : (160f, 0.95f, 0f);
            // Six cups 86 apart run from 215 down to -215, and the lift makes that 240 to -190;
            // three cups run from 160 to -160 without a lift.
            Choice(stage, content, name + "_" + n, M.Sauces[n - 1].Cup, Row(i, sauces.Length, spacing) + new Vector2(0f, lift), scale, () => table.Souce_Btn_Grid(n));
        }
        if (dips)
        {
            var dip = grid.AddComponent<Scroll_Item_Move_Verticle_Fries>();
            (dip.Container, dip.First_Value, dip.Second_Value, dip.Enabled) = (content, -30f, 0f, false);
        }
        return grid;
    }

    /// <summary>A round button on the right edge, parked at <paramref name="at"/>; it swells and settles.</summary>
    public static GameObject SideButton(StationKit stage, string name, string sprite, Vector2 at, Action onClick)
    {
        var button = Ui.PictureButton(stage.Engine, stage.Canvas, name, sprite, Vector2.Zero, onClick, 0.9f, pulse: false);
        // The button sits inside a holder. Position and scale effect go on the holder, and it is
        // also what callers get back, so showing or sliding it takes the button along.
        var holder = button.Transform.Parent!.GameObject;
        var rt = holder.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1f, 0.5f);
        // With anchor and pivot both on the right edge, x 0 sets the holder flush with the screen
        // and a positive x pushes it out; the table passes 1000.
        rt.Pivot = new Vector2(1f, 0.5f);
        rt.AnchoredPosition = at;
        holder.AddComponent<ScaleBtnEffect_Fries>();
        return holder;
    }

    private static (GameObject Grid, GameObject Content) Panel(StationKit stage, string name, bool left)
    {
        var e = stage.Engine;
        var grid = Ui.Group(e, stage.Canvas, name, Vector2.Zero, PanelSize);
        var rt = grid.RectTransform!;
        // Anchor and pivot share one edge, so the same x of 0 means fully on screen for left and
        // right panels alike.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(left ? 0f : 1f, 0.5f);
        rt.AnchoredPosition = new Vector2(left ? ParkedLeft : ParkedRight, -20f);
        Ui.Picture(e, grid.Transform, name + "_Panel", "Fries_Grid_Panel", Vector2.Zero);
        var content = Ui.Group(e, grid.Transform, name + "_Content", Vector2.Zero, PanelSize);
        return (grid, content);
    }

    private static Button Choice(StationKit stage, GameObject content, string name, string sprite, Vector2 at, float scale, Action choose)
    {
        // Declared before it is assigned because the handler refers to the button it belongs to.
        // By the time of a click the variable is set, hence the "!" below.
        Button? button = null;
        button = Ui.PictureButton(stage.Engine, content.Transform, name, sprite, at, () =>
        {
            GameManager.Instance.Tk_2d_Obj = button!.GameObject;
            choose();
        }, scale, pulse: false);
        return button;
    }

    /// <summary>
    /// Centres the column on y 0 with the first item on top: 4 boxes at 125 give 187.5, 62.5, -62.5
    /// and -187.5, and a single item gives 0.
    /// </summary>
    private static Vector2 Row(int i, int count, float spacing) => new(0f, (count - 1) * spacing / 2f - i * spacing);
}
