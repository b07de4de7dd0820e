/*
 * Sets up the frying station as a chain of two drags and leaves the play itself to the components
 * it attaches. The raw fries carry a Fry_Fries_Coll that names the fryer zone as its goal and
 * holds the fried heap, the frying bar, the bubbling group and the box zone. The fried heap
 * carries a Ready_Fries_Coll that names the box zone and holds the full box. Objects for later
 * steps start inactive and are passed on by reference, so Build makes the end of the chain before
 * its start.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Burger;
using PipKitchen.Game.Stations.Fries;
using L = PipKitchen.Game.Scenes.Fries.FriesLayout;

namespace PipKitchen.Game.Scenes.Fries;

/// <summary>
/// "2_Fries_Making": the raw fries on their tray on the left, the fryer with its basket in the middle, the
/// frying bar above, and the red serving box on the right.
/// </summary>
public static class FriesFryingSceneBuilder
{
    /// <summary>
    /// Adds up the two phases kept in Fry_Fries_Coll, so the browning clip and the progress bar
    /// stay in step when either phase is changed there.
    /// </summary>
    public const float FryingSeconds = Fry_Fries_Coll.FryingSeconds + Fry_Fries_Coll.BubblingSeconds;

    private static readonly Vector2 TrayAt = new(-4.7f, -2.15f);
    private static readonly Vector2 FryerAt = new(-0.3f, -1.45f);
    private static readonly Vector2 BasketAt = new(-0.05f, 0.05f);
    private static readonly Vector2 BoxAt = new(4.4f, -1.95f);

    public static void Build(GameEngine engine)
    {
        // Takes names because none of these three objects exists yet; they are built further down
        // under the same FriesLayout constants.
        IdleHintKit.Add(engine, L.NextButton, L.FriedFries, L.RawFries);
        var stage = StationKit.Open(engine, "Bg_Kitchen");
        FriesStationKit.HomeButton(stage, FriesStationKit.HomeBesideCoinBar);
        var main = engine.CreateObject("Fries_Making_2_Main").AddComponent<Fries_Making_2_Main>();
        main.Next_Btn = FriesStationKit.NextButton(stage, SceneNames.FriesDecoration);

        stage.Sprite("Fries_Trey", "Fries_Tray", TrayAt, 0.7f, 2);
        stage.Sprite("Fryer_Body", "Fryer_Body", FryerAt, 1f, 2);
        stage.Sprite("Fryer_Oil", "Fryer_Oil", FryerAt + new Vector2(0f, 1.05f), 1f, 3);
        var basket = stage.Sprite("Fryer_Basket", "Fryer_Basket", BasketAt, 0.85f, 6);
        stage.Sprite("Serving_Box", "Fries_Serving_Box", BoxAt, 0.8f, 2);
        // The drop area is an object of its own, lying over the oil: FryerAt (-0.3, -1.45) plus
        // 1.1 upwards puts its centre at (-0.3, -0.35).
        var fryer = stage.Group(L.FryerZone, FryerAt + new Vector2(0f, 1.1f));
        StationKit.Box(fryer, size: new Vector2(3.6f, 1.6f));
        var boxZone = stage.Group(L.BoxZone, BoxAt + new Vector2(0f, 0.3f));
        StationKit.Box(boxZone, size: new Vector2(2f, 2.2f));
        // Inactive, so the box takes no fries yet; Fry_Fries_Coll gets hold of the zone below as
        // Ready_Trey_Coll.
        boxZone.SetActive(false);
        var inBox = stage.Sprite("Fries_In_Box", "Fries_Box_Full", BoxAt + new Vector2(0f, 0.2f), 0.8f, 3);
        inBox.SetActive(false);

        var drop = stage.Sound("Drag_s", "drop");
        var rawHint = stage.Hint("Raw_Fries_Indi", TrayAt + new Vector2(0.2f, 1.25f), visible: true);
        var friedHint = stage.Hint("Fried_Fries_Indi", BasketAt + new Vector2(-0.3f, 1.5f), visible: false);

        // Has to come before the basket's follower and the raw fries' wiring, since both are given
        // this object.
        var fried = FriedFries(stage, friedHint, boxZone, inBox, drop);
        // The basket lifts with the fried fries the child carries out of the fryer.
        basket.AddComponent<FollowWhileCarried>().Carried = fried;
        var raw = stage.Sprite(L.RawFries, "Raw_Fries_On_Tray", TrayAt + new Vector2(0f, 0.1f), 0.62f, 4);
        StationKit.Box(raw, carried: true);
        raw.AddComponent<Fries_Drag>();
        var (bar, front) = FryingBar(stage);
        // The dragged object and its goal go in as name strings, while the things to show next go
        // in as references; a changed zone name must therefore change in FriesLayout, not here.
        var zone = raw.AddComponent<Fry_Fries_Coll>();
        (zone._Game_Object, zone._Col_Game_Object, zone.Active_Item, zone.Current_Indication, zone.Next_Indication) = (raw.Name, L.FryerZone, fried, rawHint, friedHint);
        (zone.Loading_Bar_Panel, zone.Loading_Bar_Front, zone.Ready_Trey_Coll, zone.Drag_s) = (bar, front, boxZone, drop);
        zone.Fry_s = stage.Sound("Fry_s", "sizzle", loop: true, volume: 0.6f);
        zone.Oil_s = stage.Sound("Oil_s", "oil_bubble", loop: true, volume: 0.6f);
        zone.Vo_Fries_In_Trey = stage.Voice("Vo_Fries_In_Trey");
        zone.Fries_Anim = Bubbling(stage, basket);
        FriesStationKit.CoinBar(stage);
    }

    /// <summary>The fries in the basket: pale when they go in, golden when they come out; carried to the box.</summary>
    private static GameObject FriedFries(StationKit stage, GameObject hint, GameObject boxZone, GameObject inBox, Engine.Audio.AudioSource drop)
    {
        // Order 5 puts the heap between the oil (3) and the basket's front (6), so the fries seem
        // to lie inside the basket.
        var fried = stage.Sprite(L.FriedFries, "Fried_Fries_Heap", BasketAt + new Vector2(-0.3f, 0.3f), 0.85f, 5);
        // The collider starts disabled, so the heap cannot be picked up until it is enabled.
        StationKit.Box(fried, enabled: false, carried: true);
        fried.AddComponent<Fries_Drag>();
        var browning = fried.AddComponent<Animator>();
        // The empty path means the heap itself. Blue climbs from 0.78 to 1, so a pale yellow tint
        // fades until white shows the sprite's own colours.
        browning.Clip = new AnimationClip("Fries_Browning", FryingSeconds)
            .Color("", (0f, new Color(1f, 1f, 0.78f, 1f)), (FryingSeconds, Color.White));
        var zone = fried.AddComponent<Ready_Fries_Coll>();
        (zone._Game_Object, zone._Col_Game_Object, zone.Active_Item, zone.Current_Indication, zone.Drag_s) = (fried.Name, boxZone.Name, inBox, hint, drop);
        fried.SetActive(false);
        return fried;
    }

    private static (GameObject Panel, GameObject Front) FryingBar(StationKit stage)
    {
        var (panel, fill) = stage.ProgressBar("Loading_Bar_Panel", new Vector2(0, 230));
        // The animator sits on the fill, which is switched off below, so the bar does not start
        // filling before the fill is shown.
        var bar = fill.GameObject.AddComponent<Animator>();
        bar.Clip = new AnimationClip("Frying_Progress", FryingSeconds).Fill("", (0f, 0f), (FryingSeconds, 1f));
        fill.GameObject.SetActive(false);
        return (panel, fill.GameObject);
    }

    /// <summary>Bubbles and steam over the oil, and the basket jiggling, once the oil is hot.</summary>
    private static GameObject Bubbling(StationKit stage, GameObject basket)
    {
        var anim = stage.Group("Fries_Anim", FryerAt + new Vector2(0f, 1.05f));
        anim.AddComponent<ShakeWhileShown>().Target = basket;
        stage.Effect("Oil_Bubbles", FriesEffectKit.OilBubbles, Vector2.Zero, anim.Transform).PlayOnAwake = true;
        stage.Effect("Steam", FriesEffectKit.Steam, new Vector2(0f, 0.6f), anim.Transform).PlayOnAwake = true;
        // Both effects have PlayOnAwake set, so keeping their group inactive holds back bubbles,
        // steam and the basket's shaking together.
        anim.SetActive(false);
        return anim;
    }
}
