using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Burger;
using PipKitchen.Game.Scenes.Shell;
using L = PipKitchen.Game.Scenes.Orders.OrderLayout;
using R = PipKitchen.Game.Scenes.Orders.OrderRecordKit;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Orders;

/// <summary>
/// "Order_Scene" and "Order_Scene_Fries": a customer waits at the diner counter while the telephone rings;
/// answering it brings up the order card beside the customer, and the green button accepts the order (or, before
/// level 15, shows the notice that orders open later).
/// </summary>
public static class OrderSceneBuilder
{
    public static void BuildSandwich(GameEngine engine) => Build(engine, fries: false);

    public static void BuildFries(GameEngine engine) => Build(engine, fries: true);

    private static void Build(GameEngine engine, bool fries)
    {
        var back = Ui.Canvas(engine, "Back_Canvas", 0, "Background");
        Ui.Backdrop(engine, back.Transform, "Bg_Diner");
        var canvas = Ui.Canvas(engine);
        var c = canvas.Transform;
        TouchSparkles.AddTo(engine, c);
        SoundManagerKit.Add(engine);

        var scene = engine.CreateObject("Order_Generate_Main");
        var main = scene.AddComponent<Order_Generate_Main_KV>();
        var (record, _) = R.Build(engine, fries);
        main.Donut_Controller = record.GameObject;
        main.Pop_All_Item = record.Small_Pop_Up;
        main.Pop_All_Item_R = engine.Find(L.ReferenceCard) is { } reference ? reference : null;

        Customer(engine);
        Telephone(engine, main);

        var accept = Ui.PictureButton(engine, c, L.AcceptButton, "Btn_Accept", new Vector2(300, -150), main.Hidden_Btn_F, 0.85f);
        var acceptHolder = accept.Transform.Parent!.GameObject;
        acceptHolder.SetActive(false);
        main.Hidden_Btn_Active = acceptHolder;
        main.LeveL_Mbl = Notice(engine, c, main);

        var home = engine.CreateObject("Home", c);
        var homeButton = home.AddComponent<Home_Btn>();
        Ui.PictureButton(engine, c, L.HomeButton, "Btn_Home", new Vector2(-560, 290), homeButton._Home_Main, 0.6f, pulse: false);

        IdleHint(engine);
    }

    /// <summary>One of the friendly customers, waiting and bobbing a little.</summary>
    private static void Customer(GameEngine engine)
    {
        var pick = OrderMenuLayout.Customers[engine.Random.Range(0, OrderMenuLayout.Customers.Length)];
        var customer = R.Sprite(engine, null, "Customer", pick, new Vector2(-3.3f, -0.55f), 5, 1.05f, "Items");
        customer.AddComponent<HintBob>().Height = 0.1f;
    }

    private static readonly Vector2 PhoneAt = new(0.2f, -1.55f);

    /// <summary>The ringing telephone on the counter: it shakes, its rings pulse, and a tap answers it.</summary>
    private static void Telephone(GameEngine engine, Order_Generate_Main_KV main)
    {
        // On the counter top, clear of the ad strip along the bottom edge; the rings sit just behind it.
        var phone = R.Sprite(engine, null, L.Telephone, "Telephone", PhoneAt, 8, 0.9f, "Items");
        var box = phone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.6f, 2.3f, 1f);
        var tk = phone.AddComponent<ToolkitButton>();
        tk.Target = main.GameObject;
        tk.OnClickMessage = nameof(Order_Generate_Main_KV.Telephone_Btn);
        var animator = phone.AddComponent<Animator>();
        animator.Clip = new AnimationClip("Ring", 0.9f, loop: true)
            .RotationZ("", (0f, 0f), (0.06f, 9f), (0.12f, -9f), (0.18f, 9f), (0.24f, -9f), (0.3f, 0f), (0.9f, 0f));
        var rings = R.Sprite(engine, null, "Sound_Layer", "Ring_Waves", PhoneAt + new Vector2(0f, 0.15f), 7, 0.9f, "Items");
        rings.AddComponent<HintBob>().Pulse = true;
        var ring = R.Source(engine, phone.Transform, "Telephone_s", "phone_ring");
        ring.Loop = true;
        ring.PlayOnAwake = true;
        main.Telephone = phone;
        main.Telephone_s = ring;
        main.Sound_Layer = rings;
    }

    /// <summary>The notice for children who have not reached level 15 yet: a lock, a word, and a way to the levels.</summary>
    private static GameObject Notice(GameEngine engine, Transform canvas, Order_Generate_Main_KV main)
    {
        var notice = Ui.Group(engine, canvas, L.Notice, Vector2.Zero, new Vector2(1280, 720));
        // Its own block over everything of the scene: the order card and the home button must not cover it.
        var layer = notice.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingLayerName = L.Layer;
        layer.SortingOrder = 500;
        ScreenCover.Add(engine, notice.Transform, "Notice_Shade", new Color(0.18f, 0.1f, 0.05f, 0.55f), () => notice.SetActive(false));
        var frame = Ui.Picture(engine, notice.Transform, "Notice_Frame", "Popup_Frame_Small", new Vector2(0, 0));
        frame.RectTransform!.SizeDelta = new Vector2(620, 460);
        Ui.Picture(engine, notice.Transform, "Notice_Lock", "Lock", new Vector2(0, 110), 0.9f);
        Ui.Label(engine, notice.Transform, "Notice_Text", GameTexts.Of(engine, "orders.notice"), new Vector2(0, -10), new Vector2(560, 70), 40, Palette.Outline);
        Ui.PictureButton(engine, notice.Transform, L.NoticePlayButton, "Btn_Play", new Vector2(0, -130), main.Play_scene, 0.7f);
        Ui.PictureButton(engine, notice.Transform, L.NoticeCloseButton, "Btn_Close", new Vector2(270, 190), () => notice.SetActive(false), 0.55f, pulse: false);
        notice.SetActive(false);
        return notice;
    }

    /// <summary>
    /// The idle hand points at the notice's play button, the accept button or the ringing phone, whichever
    /// waits; the hint script keeps it away while the order card covers the scene.
    /// </summary>
    private static void IdleHint(GameEngine engine)
    {
        IdleHintKit.Add(engine, L.NoticePlayButton, L.AcceptButton, L.Telephone);
        engine.CreateObject("Wating_for_hint").AddComponent<Wating_for_hint_script>();
    }
}
