/*
 * Builds the scene as a chain of steps: salt, pepper, onion, beater. Each step's component holds
 * the collider object and the hint of the step after it, and at the start the salt alone is
 * switched on. Build makes the steps first and joins them as soon as both ends exist, so the order
 * of its calls matters. The seasoning and onion pictures are made in advance as hidden children of
 * the meat. The beater comes last and shares one set of objects, among them the mixing animation,
 * the bar and the sounds, between its drag component and the zone on its head.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Burger;
using L = PipKitchen.Game.Scenes.Burger.BurgerLayout;

namespace PipKitchen.Game.Scenes.Burger;

/// <summary>
/// "3_Meat_Bowl": the minced meat in a big bowl; salt and pepper shakers on the left, the onion plate that
/// slides in after them, and the hand beater on the right that mixes it all while the child moves it.
/// </summary>
public static class MeatBowlSceneBuilder
{
    /// <summary>Seconds of beating it takes to mix; the bar and the mixing animation run together.</summary>
    public const float MixingSeconds = 5f;

    private static readonly Vector2 BowlAt = new(0.2f, -1.45f);
    /// <summary>
    /// At x = 12 the plate, whose own offset is -4.2, stands at 7.8; it reaches its place at -4.2
    /// when the group's x becomes 0.
    /// </summary>
    private static readonly Vector2 OnionParked = new(12f, 0f);

    public static void Build(GameEngine engine)
    {
        // Names are enough here, since the objects they refer to are made further down.
        IdleHintKit.Add(engine, L.NextButton, L.SaltBottle, L.PepperBottle, L.OnionPlate, L.Beater);
        var stage = StationKit.Open(engine, "Bg_Kitchen_Green");
        stage.HomeButton();
        var main = engine.CreateObject("Meat_Mixing_Spoon_Main").AddComponent<Meat_Mixing_Spoon_Main>();
        main.Next_Btn = stage.NextButton(SceneNames.DoughMaking);
        main.Add_Salt = stage.Voice("Add_Salt");
        main.Add_Onion = stage.Voice("Add_Onion");
        main.Add_Ingrediants = stage.Voice("Add_Ingrediants");

        stage.Sprite("Bowl_Back", "Mixing_Bowl_Back", BowlAt, 1f, 5);
        // Order 200 puts the rim in front of the meat (7), the seasoning (8) and the onion bits
        // (9), but behind the pouring shakers (249 and 250) and the beater (300).
        stage.Sprite("Bowl_Front", "Mixing_Bowl_Front", BowlAt, 1f, 200);
        var meat = stage.Sprite("Current_Meat", "Mince_In_Bowl", BowlAt + new Vector2(0f, 0.45f), 0.9f, 7);
        StationKit.Box(stage.Group(L.BowlZone, BowlAt + new Vector2(0f, 0.5f)), size: new Vector2(3.4f, 1.3f));
        StationKit.Box(stage.Group(Bitter_Up_Layer.UpLayerName, BowlAt + new Vector2(0f, 0.3f)), size: new Vector2(3.6f, 1.2f));
        (main.Loading_Panel, var bar) = stage.ProgressBar("Loading_Panel", new Vector2(0, 200));
        // The fill runs from 0 to 1 over the same MixingSeconds as the mixing clip, so the bar is
        // full as the mixing ends, provided both start together.
        AddAnimator(bar.GameObject, new AnimationClip("Mixing_Bar", MixingSeconds).Fill("", (0f, 0f), (MixingSeconds, 1f)));

        var salt = Shaker(stage, L.SaltBottle, "Salt_Shaker", "Salt_Stream", "Salt_On_Meat", new Vector2(-4.9f, -1.25f), meat, new Vector2(-0.55f, 0.05f));
        var pepper = Shaker(stage, L.PepperBottle, "Pepper_Shaker", "Pepper_Stream", "Pepper_On_Meat", new Vector2(-3.6f, -1.25f), meat, new Vector2(0.55f, -0.05f));
        // Shaker leaves each bottle's collider off and its hint hidden, so the first step has to
        // be opened here by hand; without this nothing could be picked up.
        StationMoves.SetCollider(salt.GameObject, true);
        salt.Current_Indication!.SetActive(true);
        (salt.Next_item_BoxCollider, salt.Next_Indication) = (pepper.GameObject, pepper.Current_Indication);

        // The plate and its hint are both children of this group, so moving the group brings them
        // in together.
        main.Onion_Bowl = stage.Group("Onion_Bowl", OnionParked);
        var onion = OnionPlate(stage, main.Onion_Bowl.Transform, meat);
        (pepper.Next_item_BoxCollider, pepper.Next_Indication) = (onion.GameObject, onion.Current_Indication);

        // The beater must be built before the onion's links are set, because those point to it and
        // its hint.
        var beater = Beater(stage, main, meat, bar.GameObject);
        (onion.Next_item_BoxCollider, onion.Next_Indication) = (beater.GameObject, beater.Hand_Beater);
    }

    private static Bottle_Coll Shaker(StationKit stage, string name, string sprite, string stream, string onMeat, Vector2 at, GameObject meat, Vector2 landsAt)
    {
        var bottle = stage.Sprite(name, sprite, at, 0.9f, 30);
        StationKit.Box(bottle, enabled: false, carried: true);
        bottle.AddComponent<Bottle_Drag_Burger>();
        var zone = bottle.AddComponent<Bottle_Coll>();
        (zone._Game_Object, zone._Col_Game_Object) = (name, L.BowlZone);
        zone.Current_Indication = stage.Hint(name + "_Indi", at + new Vector2(0.4f, 1.5f), visible: false);

        // Pouring: the shaker hangs upside down over the bowl and shakes, the seasoning falls.
        var pour = stage.Group(name + "_Pour", BowlAt + new Vector2(landsAt.X, 2.3f));
        // The pour group hangs 2.3 above the bowl's centre, at x = -0.35 for salt and 0.75 for
        // pepper, on the same side as the mark each leaves on the meat.
        stage.Sprite("Shaker", sprite, Vector2.Zero, 0.8f, 250, pour.Transform).Transform.LocalEulerAngles = new Vector3(0, 0, 160);
        stage.Sprite("Stream", stream, new Vector2(0f, -1.3f), 0.8f, 249, pour.Transform);
        // The tracks find the children by the names "Shaker" and "Stream", so these must match the
        // sprites above. The stream stops at 1.9 s and the shaker goes at 2.3 s, both before the
        // clip ends at 2.4 s.
        AddAnimator(pour, new AnimationClip("Shake", 2.4f)
            .RotationZ("Shaker", (0f, 150f), (0.3f, 175f), (0.6f, 150f), (0.9f, 175f), (1.2f, 150f), (1.5f, 175f), (1.8f, 160f))
            .Active("Stream", (0f, true), (1.9f, false))
            .Active("Shaker", (0f, true), (2.3f, false)));
        // The animator is already enabled, so it is the hidden group that holds the pouring back
        // until it is shown.
        pour.SetActive(false);
        zone.Active_Anim = pour;
        // The mark is a child of the meat, so landsAt is measured from the meat's centre and the
        // mark moves, scales and hides with it.
        zone.Active_Item = stage.Sprite(name + "_On_Meat", onMeat, landsAt, 0.7f, 8, meat.Transform);
        zone.Active_Item.SetActive(false);
        zone.Sound_S = stage.SoundWhileShown(name + "_Sound", "squeeze", loop: true);
        return zone;
    }

    private static Onion_Coll OnionPlate(StationKit stage, Transform parked, GameObject meat)
    {
        var at = new Vector2(-4.2f, -1.55f);
        var plate = stage.Sprite(L.OnionPlate, "Onion_Plate", at, 0.85f, 30, parked);
        StationKit.Box(plate, enabled: false, carried: true);
        plate.AddComponent<Bottle_Drag_Burger>();
        var zone = plate.AddComponent<Onion_Coll>();
        (zone._Game_Object, zone._Col_Game_Object) = (L.OnionPlate, L.BowlZone);
        zone.Onion_in_Bowl = new GameObject[3];
        // The heaps sit on the plate at x = -1, 0 and 1 and are visible from the start, unlike the
        // bits on the meat below.
        for (var i = 0; i < 3; i++) zone.Onion_in_Bowl[i] = stage.Sprite("Onion_Heap_" + (i + 1), "Onion_Heap", new Vector2(-1f + i, 0.35f), 1f, 31, plate.Transform);
        zone.Onion_in_Bowl_Main = new GameObject[6];
        for (var i = 0; i < 6; i++)
        {
            var x = -1.1f + 0.44f * i;
            // Six bits spread evenly from x = -1.1 to 1.1, with heights alternating between 0.1
            // and 0.22 so they don't form a straight row.
            zone.Onion_in_Bowl_Main[i] = stage.Sprite("Onion_Bits_" + (i + 1), "Onion_Bits", new Vector2(x, 0.1f + 0.12f * (i % 2)), 0.8f, 9, meat.Transform);
            zone.Onion_in_Bowl_Main[i].SetActive(false);
        }
        zone.Onion_P2 = stage.Effect("Onion_P2", BurgerEffectKit.OnionCrumbs, BowlAt + new Vector2(0.6f, 1.6f));
        zone.Current_Indication = stage.Hint("Onion_Indi", at + new Vector2(0.3f, 1.2f), visible: false, parent: parked);
        return zone;
    }

    private static Drag_Generic_Beater Beater(StationKit stage, Meat_Mixing_Spoon_Main main, GameObject meat, GameObject barFront)
    {
        var beater = stage.Sprite(L.Beater, "Hand_Beater", new Vector2(4.6f, -0.6f), 0.85f, 300);
        StationKit.Box(beater, enabled: false, carried: true);
        var drag = beater.AddComponent<Drag_Generic_Beater>();
        BowlMixing.Wire(drag);
        (drag.min_x, drag.max_x, drag.min_y, drag.max_y) = (-1.6f, 4.8f, -1.2f, 1.7f);
        drag.Hand_Beater = stage.Hint("Hand_Beater", new Vector2(0.5f, 0.3f), visible: false, parent: beater.Transform);
        main.Beater_Mixing_Hand = stage.Sprite("Beater_Mixing_Hand", "Hint_Hand", new Vector2(0.35f, 0.45f), 0.7f, 301, beater.Transform);
        main.Beater_Mixing_Hand.SetActive(false);
        drag.Current_Indi = stage.Hint("Bowl_Indi", BowlAt + new Vector2(0f, 1.8f), visible: false, HintKind.Arrow);
        drag.Current_Meat = meat;
        drag.Meat_Anim = MixingAnimation(stage, beater);
        drag.Bitter_Sound = stage.SoundWhileShown("Bitter_Sound", "beater");
        drag.Bar_Panel_Front = barFront;
        drag.Mix_s = stage.Sound("Mix_s", "crank", volume: 0.5f);
        // The sound is made after the animation, so it is handed over here. The lookup relies on
        // MixingAnimation having added Meat_Anim_Cmp.
        drag.Meat_Anim.GetComponent<Meat_Anim_Cmp>()!.Bitter_Sound = drag.Bitter_Sound;

        // The whisk's head: inside the bowl it keeps mixing and slips behind the bowl's front rim.
        var head = stage.Group(Bitter_Coll.OwnName, new Vector2(0f, -1.3f), beater.Transform);
        // The head has its own small box at the beater's lower end, so the whisk, not the handle,
        // is what meets the bowl zones.
        StationKit.Box(head, size: new Vector2(0.9f, 0.9f));
        var zone = head.AddComponent<Bitter_Coll>();
        (zone.Current_Indi, zone.Current_Meat, zone.Meat_Anim, zone.Bitter_Sound, zone.Bar_Panel_Front, zone.Mix_s)
            = (drag.Current_Indi, meat, drag.Meat_Anim, drag.Bitter_Sound, barFront, drag.Mix_s);
        head.AddComponent<Bitter_Up_Layer>();
        return drag;
    }

    /// <summary>The meat turns over and over while the beater works; cheers along the way, the end sends the beater off.</summary>
    private static GameObject MixingAnimation(StationKit stage, GameObject beater)
    {
        // Place, scale and drawing order are the same as those of the still meat, so swapping one
        // for the other causes no jump.
        var anim = stage.Group("Meat_Anim", BowlAt + new Vector2(0f, 0.45f));
        stage.Sprite("Mix", "Mince_Mix_1", Vector2.Zero, 0.9f, 7, anim.Transform);
        var s = stage.Engine.Sprites;
        // Five seconds at 0.2 s a frame gives 25 steps, and the extra one places a frame at
        // exactly 5 s. The pictures repeat 1, 2, 3, so that last frame, i = 25, shows number 2.
        var frames = new (float, Sprite?)[(int)(MixingSeconds / 0.2f) + 1];
        for (var i = 0; i < frames.Length; i++) frames[i] = (i * 0.2f, s.Get("Mince_Mix_" + (i % 3 + 1)));
        // Events are sent by method name as text, so renaming a receiver means changing it here
        // too. Animation_Complete falls on the clip's last moment and follows MixingSeconds, while
        // the cheers stay at 1 to 4 s.
        AddAnimator(anim, new AnimationClip("Mixing", MixingSeconds)
            .Sprites("Mix", frames)
            .Event(1f, "Celebration_1")
            .Event(2f, "Celebration_2")
            .Event(3f, "Celebration_3")
            .Event(4f, "Celebration_4")
            .Event(MixingSeconds, "Animation_Complete"));
        anim.AddComponent<Meat_Anim_Cmp>().Bitter_Drag = beater;
        anim.SetActive(false);
        return anim;
    }

    private static void AddAnimator(GameObject obj, AnimationClip clip)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Clip = clip;
        // This is decided once, from the clip's name and what obj holds at the time of the call.
        // Of the clips built here just the bar's starts disabled: its object isn't hidden in this
        // builder, so it would otherwise fill before any beating.
        animator.Enabled = obj.GetComponent<Meat_Anim_Cmp>() is null && clip.Name != "Mixing_Bar";
    }
}
