using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Components;
using PipKitchen.Game.GrownUps;
using PipKitchen.Game.Promo;
using PipKitchen.Game.Scenes.Shell;
using L = PipKitchen.Game.Scenes.Promo.PromoLayout;
using M = PipKitchen.Game.Scenes.Shell.MainMenuLayout;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Scenes.Promo;

/// <summary>
/// The main menu's app panels: the grown-ups' privacy consent behind the grown-up gate (the menu's buttons wait behind it), the
/// rate pop-up every third visit, the exit confirmation, the back key, the screenshot share and the
/// more-games page. Call it after the menu's own buttons and before its loading panel, so the panels
/// cover the menu and the loading screen covers them.
/// </summary>
public static class MenuPanelsKit
{
    public static void Add(GameEngine engine, Transform canvas)
    {
        var allButtons = Regroup(engine, canvas, L.AllButtons, M.PlayButton, M.BurgerButton, M.KitchenButton, M.OrdersButton);
        var allPanel = Regroup(engine, canvas, L.AllPanel, M.SoundOnButton, M.SoundOffButton, M.MenuButton);

        var sharer = engine.CreateObject(L.ScreenshotSharer, canvas);
        sharer.AddComponent<GeneralScript>();
        var share = sharer.AddComponent<ShareScreenScript_ZUN>();
        Rebind(canvas, M.ShareButton, share.ShareScreenShot);

        var morePage = MoreAppsPageKit.Add(engine, canvas);
        Rebind(canvas, M.MoreGamesButton, morePage.Open);

        var rateHolder = Ui.Group(engine, canvas, L.RateHolder, Vector2.Zero);
        var popup = rateHolder.AddComponent<PopupHandler_ZUN>();
        var rate = RatePopUp(engine, rateHolder.Transform, popup);
        popup.rateUsPopUp = rate;
        rateHolder.SetActive(false);

        var exitHolder = Ui.Group(engine, canvas, L.ExitHolder, Vector2.Zero);
        var exit = exitHolder.AddComponent<Exit_Panel>();
        exit.Exit_Panel_Pop_Up = ExitPopUp(engine, exitHolder.Transform, exit);
        exit.All_Btn = allButtons;
        exit.All_Panel = allPanel;
        exitHolder.SetActive(false);

        var consent = ConsentPanel(engine, canvas, out var accept);
        var own = consent.GetComponent<PrivacyPanel_Ownn>()!;
        own.All_Btn = allButtons;
        own.Exit_Panel = exitHolder;
        own.Rate_Us_Panel = rateHolder;
        allButtons.SetActive(false);

        var menu = engine.CreateObject(L.MenuButtons, canvas).AddComponent<MainMenuButtons_QJ>();
        menu.ExistPanel = exit.Exit_Panel_Pop_Up;
        menu.RateUs = rate;
        menu.GDPRPanel = consent;
        menu.BackKeyTaken = () => BackKey.PanelTakesIt(engine);
        var zun = consent.GetComponent<PrivacyPanel_ZUN>()!;
        // Consent is a grown-up's decision: the button asks the gate, and only a passed gate records it.
        accept.OnClick.AddListener(() => GrownUpGate.Ask(engine, "privacy consent", () =>
        {
            zun.AcceptOurPrivacyPolicy();
            own.AcceptPrivacyPolicy();
            menu.CloseGDPRPanel();
        }));
        PromoKit.ButtonNamed(rate, L.RateClose)?.OnClick.AddListener(menu.ClosePanel);
    }

    private static GameObject ConsentPanel(GameEngine engine, Transform canvas, out Button accept)
    {
        var panel = PromoKit.Modal(engine, canvas, L.ConsentPanel, "Popup_Frame");
        // The menu-opening consent starts first: the policy panel hides the object once accepted, and a hidden object starts nothing more.
        panel.AddComponent<PrivacyPanel_Ownn>();
        var zun = panel.AddComponent<PrivacyPanel_ZUN>();
        var t = panel.Transform;
        // The child who opens the game first sees that this one is for a grown-up: a grown-up holding a
        // child's hand, and words for both of them.
        Ui.Picture(engine, t, "Privacy_Grown_Up", "Grown_Up_Help", new Vector2(-255, 10), 1f);
        Ui.Picture(engine, t, "Privacy_Shield", "Privacy_Shield", new Vector2(-180, 150), 0.45f);
        Ui.Label(engine, t, "Privacy_Title", GameTexts.Of(engine, "privacy.title"), new Vector2(90, 185), new Vector2(520, 70), 46, Palette.Tomato);
        Ui.Label(engine, t, "Privacy_Text", GameTexts.Of(engine, "privacy.text"), new Vector2(90, 90), new Vector2(480, 120), 30, Palette.Outline);
        Ui.Label(engine, t, "Privacy_Child_Text", GameTexts.Of(engine, "privacy.child"), new Vector2(90, -15), new Vector2(480, 70), 30, Palette.Grape);
        accept = PromoKit.SmallButton(engine, t, L.ConsentAccept, "Btn_Ok", new Vector2(160, -150), null, 0.8f);
        PromoKit.SmallButton(engine, t, L.ConsentPolicy, "Btn_Privacy", new Vector2(-60, -150), zun.VisitWebsite, 0.8f);
        return panel;
    }

    private static GameObject RatePopUp(GameEngine engine, Transform holder, PopupHandler_ZUN popup)
    {
        var panel = PromoKit.Modal(engine, holder, L.RatePopUp, "Popup_Frame");
        var t = panel.Transform;
        var heart = Ui.Picture(engine, t, "Rate_Heart", "Rate_Heart", new Vector2(0, 130), 0.9f).GameObject;
        heart.AddComponent<IdlePulse>();
        Ui.Label(engine, t, "Rate_Title", GameTexts.Of(engine, "rate.title"), new Vector2(0, 20), new Vector2(640, 70), 44, Palette.Tomato);
        for (var i = 0; i < 5; i++)
        {
            var star = Ui.Picture(engine, t, "Rate_Star_" + (i + 1), "Star", new Vector2(-180 + i * 90, -70), 0.8f).GameObject;
            star.AddComponent<FloatBob>().Height = 6f + i;
        }
        PromoKit.SmallButton(engine, t, L.RateButton, "Btn_Rate", new Vector2(0, -185), popup.RateUs, 0.8f);
        PromoKit.SmallButton(engine, t, L.RateClose, "Btn_Close", new Vector2(360, 230), null, 0.7f);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject ExitPopUp(GameEngine engine, Transform holder, Exit_Panel exit)
    {
        var panel = PromoKit.Modal(engine, holder, L.ExitPopUp, "Popup_Frame_Small");
        var t = panel.Transform;
        Ui.Picture(engine, t, "Exit_Door", "Exit_Door", new Vector2(-170, 30), 0.8f);
        Ui.Label(engine, t, "Exit_Title", GameTexts.Of(engine, "exit.title"), new Vector2(70, 60), new Vector2(340, 120), 40, Palette.Outline);
        PromoKit.SmallButton(engine, t, L.ExitYes, "Btn_Yes", new Vector2(-10, -110), exit.Exit_Panel_Yes_Btn);
        PromoKit.SmallButton(engine, t, L.ExitNo, "Btn_No", new Vector2(150, -110), exit.Exit_Panel_No_Btn);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Puts the named button holders under one new group, where the first of them was.</summary>
    private static GameObject Regroup(GameEngine engine, Transform canvas, string name, params string[] buttons)
    {
        var group = engine.CreateUIObject(name, canvas);
        group.RectTransform!.Stretch();
        var at = -1;
        foreach (var button in buttons)
        {
            if (canvas.Find(button + "_Holder") is not { } holder) continue;
            if (at < 0) at = holder.GetSiblingIndex();
            holder.SetParent(group.Transform, worldPositionStays: false);
        }
        if (at >= 0) group.Transform.SetSiblingIndex(at);
        return group;
    }

    private static void Rebind(Transform canvas, string buttonName, Action onClick)
    {
        if (PromoKit.ButtonNamed(canvas.GameObject, buttonName) is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClick);
    }
}
