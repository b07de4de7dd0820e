/*
 * Builds the toasting scene in one pass and wires its components to each other by reference. Each
 * slice is a pair: a raw slice to carry, and a toast that waits in the toaster with its collider
 * off. The raw slice's zone component is given all that its toasting needs: the shared works from
 * ToasterWorks, a bar and smoke of its own, the sounds, the hints and its toast. Works and bars
 * are built with their animators disabled, so they stay still until enabled. Last, the station
 * receives the slices with their brown pictures, matched by index, and the next button.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;
using PipKitchen.Game.Stations.Sandwich;
using K = PipKitchen.Game.Scenes.Sandwich.SandwichSceneKit;
using L = PipKitchen.Game.Scenes.Sandwich.ToasterLayout;

namespace PipKitchen.Game.Scenes.Sandwich;

/// <summary>
/// "0a_Bread_Making_SW": two slices wait on a board beside a pink toaster. Each slice carried to the toaster
/// slides into its slot; the lever goes down, the slots glow, smoke curls up and a bar fills on the front;
/// then the toast pops up. Carried to the plate, the two toasts stack up and the next button slides in.
/// </summary>
public static class BreadMakingSceneBuilder
{
    /// <summary>
    /// The order matters where references are passed on: toaster before works, and looks, hints and
    /// sounds before the loop that hands them to the slices.
    /// </summary>
    public static void Build(GameEngine engine)
    {
        // Takes names, not objects, because none of these exist yet; the objects below must be
        // created under the same ToasterLayout names.
        IdleHintKit.Add(engine, ToasterLayout.NextButton, ToasterLayout.RawSlices[0], ToasterLayout.RawSlices[1], ToasterLayout.ToastedSlices[0], ToasterLayout.ToastedSlices[1]);
        K.Backdrop(engine, "Bg_Kitchen");
        var canvas = Ui.Canvas(engine);
        var c = canvas.Transform;
        SoundManagerKit.Add(engine);
        TouchSparkles.AddTo(engine, c);

        var station = engine.CreateObject("Toaster_Making_Main");
        var main = station.AddComponent<Toaster_Making_Main_SWTalmoSandwich>();
        var looks = K.Empty(engine, "Looks", Vector2.Zero).Transform;
        var sounds = K.Empty(engine, "Sounds", Vector2.Zero).Transform;

        var toaster = K.Sprite(engine, "Toaster_Body", "Toaster_Body", L.Toaster, 4);
        // One set of works serves the whole toaster, so every slice's zone component gets this
        // same object.
        var works = ToasterWorks(engine, toaster);
        // The drop zone is an object apart from the toaster's picture, so its place and size can
        // be tuned without moving the picture.
        K.Box(K.Empty(engine, "Toaster_Collider", L.ToasterZone), L.ToasterZoneSize, trigger: true);
        K.Sprite(engine, "Bread_Board", "Bread_Board", L.Board, 1);
        var plate = K.Sprite(engine, "Ready_Plate_Collider", "Sandwich_Plate", L.Plate, 2);
        K.Box(plate, L.PlateZoneSize, trigger: true);

        // Eight looks cover raw or toasted, at rest or held, white or brown. The slices share
        // them, so a changed look shows on every slice that uses it.
        var rawRest = K.Look(engine, "Raw_Look", "Bread_White_Raw", looks);
        var rawHeld = K.Look(engine, "Raw_Held_Look", "Bread_White_Held", looks);
        var toastRest = K.Look(engine, "Toast_Look", "Bread_White_Toasted", looks);
        var toastHeld = K.Look(engine, "Toast_Held_Look", "Bread_White_Toasted_Held", looks);
        var brownRaw = K.Look(engine, "Brown_Raw_Look", "Bread_Brown_Raw", looks);
        var brownHeld = K.Look(engine, "Brown_Held_Look", "Bread_Brown_Held", looks);
        var brownToast = K.Look(engine, "Brown_Toast_Look", "Bread_Brown_Toasted", looks);
        var brownToastHeld = K.Look(engine, "Brown_Toast_Held_Look", "Bread_Brown_Toasted_Held", looks);

        // Leads from just beside the first raw slice to the first slot and is visible from the
        // start; the toast hint, from slot to plate, begins hidden.
        var breadHint = K.HintHand(engine, "Bread_Indication", L.RawSpots[0] + new Vector2(0.3f, -0.3f), new Vector2(L.SlotX[0] + 0.3f, L.SlotY + 0.2f), shown: true);
        var toastHint = K.HintHand(engine, "Toast_Indication", new Vector2(L.SlotX[0] + 0.3f, 1.6f), L.Plate + new Vector2(0.3f, 0f), shown: false);
        var voice = K.Sound(engine, sounds, "Vo_Ready_Toast", "Vo_Ready_Toast");
        var start = K.Sound(engine, sounds, "Toaster_S", "toaster_start");
        var done = K.Sound(engine, sounds, "Toaster_Done", "toaster_ding");

        var holder = K.Empty(engine, "Toast_Holder", L.ToastHolder).Transform;
        var slices = new List<GameObject>();
        var brownLooks = new List<GameObject>();
        for (var i = 0; i < L.RawSlices.Length; i++)
        {
            // The toast is a child of the holder, so the holder's x is taken off to land on the
            // slot: with a holder at 1 and a slot at 3, local x is 2. ToastInsideY is already
            // measured from the holder.
            var toast = K.Sprite(engine, L.ToastedSlices[i], "Bread_White_Toasted", new Vector2(L.SlotX[i] - L.ToastHolder.X, L.ToastInsideY), 3, holder);
            // The collider starts disabled so that the toast cannot be picked up while its slice
            // is still raw.
            K.Box(toast, new Vector2(1.4f, 1.5f), carried: true).Enabled = false;
            var toastDrag = toast.AddComponent<Drag_Ready_Toaster_SWTalmoSandwich>();
            toastDrag.Current_Sprite = toastRest;
            toastDrag.Current_Sprite_Brown = brownToast;
            toastDrag.Toaster_Change = toastHeld;
            toastDrag.Toaster_Change_Brown = brownToastHeld;
            // The same order the toast is created with, one below the toaster body's 4, so the
            // body covers the part still in the slot. Change both values together.
            toastDrag.Order_layer_down = 3;
            var plated = toast.AddComponent<Toaster_Coll_After_ToastTalmoSandwich>();
            // Copied from the object, so the two names cannot differ.
            plated._Game_Obj = toast.Name;
            plated.Current_Indication = toastHint;

            // Orders from 8 up keep a carried slice in front of the toaster, its lever and its
            // bars, which use 4 to 7, and give the slices a fixed order among themselves.
            var raw = K.Sprite(engine, L.RawSlices[i], "Bread_White_Raw", L.RawSpots[i], 8 + i);
            K.Box(raw, new Vector2(1.4f, 1.5f), carried: true);
            var rawDrag = raw.AddComponent<Drag_Toaster_SWTalmoSandwich>();
            rawDrag.Current_Sprite = rawRest;
            rawDrag.Toaster_Change = rawHeld;
            var zone = raw.AddComponent<Toaster_Coll_Before_ToastTalmoSandwich>();
            zone._Game_Obj = raw.Name;
            zone.pose_x_game_obj = L.SlotX[i];
            zone.pose_y_game_obj = L.SlotY;
            zone.Anim_Obj = works;
            // Slice i brings out toast i, which sits behind the same slot; the arrays in
            // ToasterLayout must therefore have matching lengths and order.
            zone.In_Item = toast;
            zone.In_Item_Pose = L.ToastPoppedY;
            // Two references are needed: the frame is what gets shown, while the fill inside it
            // carries the animator.
            zone.Loading_Bar_Item = ToastBar(engine, i, out var fill);
            zone.Front_Bar = fill;
            zone.Smoke_Particle = Smoke(engine, i);
            zone.Current_Indication = breadHint;
            zone.Next_Indication = toastHint;
            zone.Vo_Ready_Toast = voice;
            zone.Toaster_S = start;
            zone.Toaster_Done = done;

            // Both lists must grow in step, since the station pairs them by index. With two slices
            // the order is raw, toast, raw, toast, then the two shared raw looks: entry 1 is a
            // toast with the brown toast, entry 5 the held raw look with the brown held one.
            slices.Add(raw);
            brownLooks.Add(brownRaw);
            slices.Add(toast);
            brownLooks.Add(brownToast);
        }
        // The raw handles swap in these shared looks, so brown bread turns them brown too.
        slices.AddRange([rawRest, rawHeld]);
        brownLooks.AddRange([brownRaw, brownHeld]);
        main.Current_Toast = slices.ToArray();
        main.Change_Toast_Sprite = brownLooks.ToArray();

        var nextPicture = Ui.PictureButton(engine, c, L.NextButton, "Btn_Next", Vector2.Zero, null, 0.75f);
        // PictureButton returns the inner button, and its parent is the holder. Anchoring,
        // Next_Btn and the station's reference all use the holder, so the button is placed and
        // shown as a whole.
        var next = nextPicture.Transform.Parent!.GameObject;
        K.AnchorRight(next, -230f);
        var nextButton = next.AddComponent<Next_Btn>();
        nextButton.Scene_Name = SceneNames.SandwichTopping;
        nextPicture.OnClick.AddListener(nextButton.Next_Btn_);
        main.Next_Btn = next;

        var home = engine.CreateObject("Home", canvas.Transform);
        var homeButton = home.AddComponent<Home_Btn>();
        Ui.PictureButton(engine, c, HomeButtons.Shell, "Btn_Home", new Vector2(-560, 290), homeButton._Home_Btn_Selection, 0.5f, pulse: false);
    }

    /// <summary>
    /// The toaster's working parts: the lever goes down, the slots glow and the light comes on for the three
    /// seconds of toasting, then all of it goes quiet again. Played from the start by each slice that goes in.
    /// </summary>
    private static GameObject ToasterWorks(GameEngine engine, GameObject toaster)
    {
        // A child of the toaster, so the positions here and in the clip are relative to the
        // toaster and follow it when it moves.
        var works = K.Empty(engine, "Toaster_Works", Vector2.Zero, toaster.Transform);
        var lever = K.Sprite(engine, "Lever", "Toaster_Lever", new Vector2(1.73f, 0.75f), 6, works.Transform);
        var glow = K.Sprite(engine, "Heat_Glow", "Toaster_Glow", new Vector2(0f, 1.0f), 5, works.Transform);
        var light = K.Sprite(engine, "Power_Light", "Toaster_Light", new Vector2(1.1f, -0.2f), 6, works.Transform);
        glow.SetActive(false);
        light.SetActive(false);
        _ = lever;
        // Tracks find their targets by child name, so renaming a sprite above means renaming its
        // track. The lever drops in 0.2 s, stays down until 3.3 s, when glow and light go off, and
        // is back up at 3.5 s. Its first and last keys equal its built position, so a replay
        // starts without a jump.
        var clip = new AnimationClip("Toasting", 3.5f)
            .Position("Lever", (0f, new Vector3(1.73f, 0.75f, 0f)), (0.2f, new Vector3(1.73f, -0.5f, 0f)), (3.3f, new Vector3(1.73f, -0.5f, 0f)), (3.5f, new Vector3(1.73f, 0.75f, 0f)))
            .Active("Heat_Glow", (0f, true), (3.3f, false))
            .Alpha("Heat_Glow", (0f, 0.2f), (0.6f, 1f), (1.2f, 0.55f), (1.8f, 1f), (2.4f, 0.55f), (3.0f, 1f), (3.3f, 0.3f))
            .Active("Power_Light", (0f, true), (3.3f, false));
        var animator = works.AddComponent<Animator>();
        animator.Clip = clip;
        animator.Enabled = false;
        return works;
    }

    /// <summary>A small bar on the toaster's front under slot <paramref name="slot"/>; its fill grows over the toasting.</summary>
    private static GameObject ToastBar(GameEngine engine, int slot, out GameObject fill)
    {
        var frame = K.Sprite(engine, "Toast_Bar_" + (slot + 1), "Toast_Bar_Frame", new Vector2(L.SlotX[slot], L.BarY), 6, scale: L.BarScale);
        // The fill grows from the bar's left end: its holder sits there and is stretched in x.
        fill = K.Empty(engine, "Front_Bar_" + (slot + 1), new Vector2(-0.66f, 0f), frame.Transform);
        // Width 0 is an empty bar. The picture sits 0.66 to the right inside the holder at -0.66,
        // so its centre is at -0.66 + 0.66 × scale: -0.33 at half and 0, the frame's middle, when
        // full.
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        K.Sprite(engine, "Fill", "Toast_Bar_Fill", new Vector2(0.66f, 0f), 7, fill.Transform);
        var animator = fill.AddComponent<Animator>();
        // The empty name targets the animator's own object, here the holder and not the picture in
        // it. The bar takes 3 s, just short of the 3.3 s at which the glow goes out.
        animator.Clip = new AnimationClip("Toast_Bar_Fill", 3f).Scale("", (0f, new Vector3(0f, 1f, 1f)), (3f, Vector3.One));
        animator.Enabled = false;
        frame.SetActive(false);
        return frame;
    }

    private static ParticleEffect Smoke(GameEngine engine, int slot)
    {
        // Placed slightly above the slot, so the smoke rises out of the opening.
        var obj = K.Empty(engine, "Smoke_" + (slot + 1), new Vector2(L.SlotX[slot], L.SlotY + 0.3f));
        var smoke = obj.AddComponent<ParticleEffect>();
        smoke.Preset = ToasterSmoke;
        return smoke;
    }

    /// <summary>
    /// One preset serves every slot. At 7 a second for 3 s it gives about 21 puffs, and the last
    /// are gone by 4.8 s, as none lives longer than 1.8 s. Puffs grow from 0.35 to 0.9 while their
    /// colour fades to nothing. Duration equals the length of the bar's clip; a new toasting time
    /// has to change both, and the works' clip too.
    /// </summary>
    private static readonly ParticlePreset ToasterSmoke = new()
    {
        Name = "toaster_smoke", RatePerSecond = 7f, Duration = 3f, LifetimeMin = 1.2f, LifetimeMax = 1.8f, SpeedMin = 0.5f, SpeedMax = 0.9f,
        DirectionDegrees = 90f, SpreadDegrees = 25f, EmitRadius = 0.25f, Gravity = -0.2f, StartSize = 0.35f, EndSize = 0.9f,
        Colors = [Color.White.WithAlpha(0.7f), Color.FromHex("#e8e2da").WithAlpha(0.5f), Color.White.WithAlpha(0f)],
        RotationSpeedMin = -40f, RotationSpeedMax = 40f, Sprites = ["Fx_Smoke"], SortingLayer = K.ItemsLayer, SortingOrder = 12,
    };
}
