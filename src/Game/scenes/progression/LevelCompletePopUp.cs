using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Orders;
using L = PipKitchen.Game.Scenes.Progression.LevelCompleteLayout;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Progression;

/// <summary>What a topping table's builder gets back: the pop-up to hand to its table, and the scene's wallet.</summary>
public sealed record LevelCompleteParts(GameObject PopUp, CoinHandler Wallet, PopUpHandler Handler);

/// <summary>
/// The level-complete pop-up of a topping table, with the scene's coin bar and skill bar: a frame for the copy of
/// the dish, a ribbon and stars, the coin shower with its ten landing slots, the counter with the next button,
/// and the sell, level-selection and home buttons. The done button (<paramref name="handOff"/>) opens it.
/// </summary>
public static class LevelCompletePopUp
{
    public static LevelCompleteParts Build(GameEngine engine, ToppingHandOff handOff, bool sandwichOrFries)
    {
        var canvas = Ui.Canvas(engine, L.Canvas, 0, "Popup").Transform;
        // The blocker dims the table but not the coin bar the coins fly to.
        var blocker = ScreenCover.Add(engine, canvas, L.Blocker).GameObject;
        blocker.SetActive(false);
        var wallet = CoinBarKit.Add(engine, canvas);

        var root = Ui.Group(engine, canvas, L.PopUp, Vector2.Zero, new Vector2(1280, 720));
        var handler = root.AddComponent<PopUpHandler>();
        handler._DisableBtnObj = blocker;

        // Child 0 of the pop-up, and its child 0 the ribbon button the shower switches off.
        var body = Ui.Picture(engine, root.Transform, "Popup_Body", "Popup_Frame", new Vector2(0, 25), 0.88f).GameObject;
        var ribbon = Ui.Picture(engine, body.Transform, "Ribbon", "Level_Banner", new Vector2(0, 275), 0.85f, catchesPresses: true).GameObject;
        ribbon.AddComponent<Button>().Transition = ButtonTransition.None;
        Ui.Label(engine, ribbon.Transform, "Ribbon_Text", GameTexts.Of(engine, "complete.ribbon"), new Vector2(0, 4), new Vector2(360, 70), 52, Palette.Cream);
        Ui.Picture(engine, body.Transform, "Dish_Glow", "Glow", new Vector2(-16, 90), 1.1f).GameObject.AddComponent<SlowSpin>();
        for (var i = 0; i < 3; i++)
            Ui.Picture(engine, body.Transform, "Star_" + (i + 1), "Star", new Vector2(-300 + 600 * i / 2f, 150 - (i == 1 ? 0 : 30)), i == 1 ? 0.8f : 0.65f)
                .GameObject.AddComponent<IdlePulse>();

        BubbleKit.Add(engine, root.Transform);
        var shower = Ui.Group(engine, root.Transform, L.Shower, Vector2.Zero, new Vector2(1280, 720));
        Ui.Picture(engine, shower.Transform, "Shower_Stars", "Thumbs_Up", new Vector2(280, -40), 0.6f);
        Ui.Picture(engine, shower.Transform, "Shower_Star", "Star", new Vector2(-280, 60), 0.45f).GameObject.AddComponent<IdlePulse>();
        // Child 2 is what the counter puts away when it opens: the prompt and its hand.
        var prompt = Ui.Group(engine, shower.Transform, "Shower_Prompt", Vector2.Zero, new Vector2(1280, 720));
        Ui.Label(engine, prompt.Transform, "Shower_Title", GameTexts.Of(engine, "complete.coins"), new Vector2(0, -110), new Vector2(600, 60), 46, Palette.Tomato);
        var hint = Ui.Picture(engine, prompt.Transform, "Tap_Hint", "Hint_Hand", new Vector2(-280, -40), 0.7f).GameObject;
        hint.AddComponent<FloatBob>();
        shower.SetActive(false);
        handler._LevelComplete_CoinPopUp = shower;

        var counter = Ui.Picture(engine, root.Transform, L.Counter, "Popup_Frame_Small", new Vector2(0, -102), 0.36f).GameObject;
        Ui.Picture(engine, counter.Transform, "Counter_Coin", "Coin_Big", new Vector2(-62, 6), 0.46f);
        wallet._EarnCoinText = Ui.Label(engine, counter.Transform, "Counter_Text", "0", new Vector2(42, 6), new Vector2(160, 64), 54, Palette.Outline);
        counter.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        counter.SetActive(false);
        handler.LevelComplete_CoinCounterPopUp = counter;

        // The buttons straddle the frame's lower edge, clear of the ad strip along the bottom of the screen.
        var buttons = Ui.Group(engine, root.Transform, "Btn_Panel", new Vector2(0, -212), new Vector2(700, 140));
        buttons.AddComponent<Animator>().Enabled = false;
        buttons.GetComponent<Animator>()!.Clip = ButtonPanelBounce;
        Ui.PictureButton(engine, buttons.Transform, L.SelectionButton, "Btn_Menu", new Vector2(-230, 0), handOff.Selection_Btn_, 0.7f, pulse: false);
        Ui.PictureButton(engine, buttons.Transform, L.HomeButton, "Btn_Home", new Vector2(-110, 0), handOff.Home_Btn, 0.7f, pulse: false);
        AddSellButton(engine, buttons, sandwichOrFries);
        var next = Ui.PictureButton(engine, buttons.Transform, L.NextButton, "Btn_Next", new Vector2(210, 0), handOff.Next_Btn_, 0.8f).GameObject;
        var nextHolder = next.Transform.Parent!.GameObject;
        nextHolder.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        nextHolder.SetActive(false);
        handler._NextBtn = nextHolder;

        AddCheer(engine, root.Transform);
        AddShowerSlots(engine, canvas, wallet);
        root.SetActive(false);
        return new LevelCompleteParts(root, wallet, handler);
    }

    /// <summary>The named sounds the counter's cheer plays through a sound helper.</summary>
    private static void AddCheer(GameEngine engine, Transform root)
    {
        var cheer = engine.CreateObject("Level_Complete_Cheer", root);
        cheer.AddComponent<SoundHalper>();
        AddNamedSound(engine, cheer.Transform, "WelDonMy", "vo_well_done");
        AddNamedSound(engine, cheer.Transform, "CelClapping", "applause");
    }

    private static void AddNamedSound(GameEngine engine, Transform parent, string name, string clip)
        => engine.CreateObject(name, parent).AddComponent<Engine.Audio.AudioSource>().Clip = engine.Clips.Get(clip);

    private static void AddSellButton(GameEngine engine, GameObject panel, bool sandwichOrFries)
    {
        var sell = Ui.PictureButton(engine, panel.Transform, L.SellButton, "Price_Tag", new Vector2(40, 0), null, 0.9f, pulse: false);
        Ui.Picture(engine, sell.Transform, "Sell_Coin", "Coin", new Vector2(-42, 0), 0.45f);
        var price = MenuTables.PriceOf(level_selection.temp_level_value);
        // A dish worth nothing is not offered for sale.
        if (price == 0) sell.Transform.Parent!.GameObject.SetActive(false);
        Ui.Label(engine, sell.Transform, "Sell_Price", "+" + price.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(18, 0), new Vector2(100, 44), 32, Palette.Outline);
        Sell_Btn_Level_Complete_Pop_Up seller = sandwichOrFries
            ? sell.GameObject.AddComponent<Sell_Btn_Level_Complete_Pop_Up_SW>()
            : sell.GameObject.AddComponent<Sell_Btn_Level_Complete_Pop_Up>();
        seller.Btn_Panel = panel;
        seller.Note_Particle = Ui.Effect(engine, sell.Transform, "Note_Particle", CoinBarKit.CoinBarSparkle, Vector2.Zero);
        sell.OnClick.AddListener(seller.Sell_Btn);
    }

    /// <summary>Ten landing slots around the dish and the big coin that rains into them.</summary>
    private static void AddShowerSlots(GameEngine engine, Transform canvas, CoinHandler wallet)
    {
        var layer = CoinBarKit.AddFlyingLayer(engine, canvas, wallet);
        var slots = new GameObject[L.SlotCount];
        for (var i = 0; i < L.SlotCount; i++)
        {
            var side = i < 5 ? -1 : 1;
            var row = i % 5;
            var at = new Vector2(side * (410 + (row % 2) * 90), 170 - row * 85);
            slots[i] = Ui.Group(engine, layer.Transform, "Coin_Slot_" + i, at, new Vector2(90, 90));
        }
        wallet._LevelCompleteCoinPos = slots;
        wallet._PositionIndexHolder = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
        wallet._LevelCompleteCoinPrefeb = BigCoin(engine);
    }

    private static GameObject BigCoin(GameEngine engine)
    {
        var holder = engine.CreateTemplate(L.BigCoin, rect: true);
        holder.RectTransform!.SizeDelta = new Vector2(100, 100);
        holder.RectTransform.AnchoredPosition = new Vector2(0, 470);
        var coin = engine.CreateTemplateChild("Big_Coin_Face", holder, rect: true);
        var image = coin.AddComponent<Image>();
        image.Sprite = engine.Sprites.Get("Coin_Big");
        coin.RectTransform!.SizeDelta = new Vector2(100, 100);
        coin.AddComponent<Button>();
        coin.AddComponent<CoinMethod>();
        var burst = engine.CreateTemplateChild("Big_Coin_Burst", coin, rect: true);
        burst.AddComponent<ParticleEffect>().Preset = CoinBurst;
        return holder;
    }

    public static readonly ParticlePreset CoinBurst = new()
    {
        Name = "big_coin_burst", BurstCount = 22, Duration = 0.05f, LifetimeMin = 0.4f, LifetimeMax = 0.8f, SpeedMin = 2f, SpeedMax = 4.5f,
        Gravity = 2f, StartSize = 0.3f, EndSize = 0f, Colors = [Palette.Cheese, Color.White, Palette.Bun.WithAlpha(0f)],
        RotationSpeedMin = -300f, RotationSpeedMax = 300f, Sprites = ["Fx_Star", "Fx_Sparkle"], SortingLayer = "Popup", SortingOrder = 95,
    };

    private static readonly AnimationClip ButtonPanelBounce = new AnimationClip("btn_panel_bounce", 0.5f)
        .Scale("", (0f, Vector3.One), (0.2f, new Vector3(1.08f, 0.94f, 1f)), (0.5f, Vector3.One));
}
