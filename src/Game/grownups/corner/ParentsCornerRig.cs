using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.GrownUps.Corner.CornerLayout;

namespace PipKitchen.Game.GrownUps.Corner;

/// <summary>
/// Builds the parents' corner on a canvas: a dimmed, blocked screen, a big card with the page tabs down its
/// left side, one page at a time on the right, a close button, and the game's version small at the bottom.
/// Words are for grown-ups, but every control is a finger-sized plate or round button. Hidden until opened.
/// </summary>
public static class ParentsCornerRig
{
    private const float TextSize = 30f;
    private const float PageX = 120f;

    public static ParentsCorner Add(GameEngine engine)
    {
        // Its own canvas above everything of the menu (its sparkles and panels too), below the gate. It
        // belongs to the menu scene and goes with it. The corner lives on the canvas, which stays active,
        // so it can be found while its panel is hidden.
        var root = Ui.Canvas(engine, L.Panel + "_Canvas", sortingOrder: 800, layer: "Popup");
        var corner = root.AddComponent<ParentsCorner>();
        var panel = engine.CreateUIObject(L.Panel, root.Transform);
        panel.RectTransform!.Stretch();
        corner.Panel = panel;
        ScreenCover.Add(engine, panel.Transform, "Corner_Cover", close: corner.Close);
        var t = panel.Transform;
        Ui.Picture(engine, t, "Corner_Frame", "Popup_Frame", new Vector2(0, 40), 1.1f, catchesPresses: true);
        Ui.Label(engine, t, "Corner_Title", "Grown-ups' corner", new Vector2(0, 290), new Vector2(600, 60), 44, Palette.Tomato);
        var close = Ui.PictureButton(engine, t, L.Close, "Btn_Close", new Vector2(405, 290), corner.Close, 0.6f, pulse: false);
        _ = close;

        var y = 190f;
        foreach (var page in L.Pages)
        {
            var tab = Choice(engine, t, L.Tab(page), L.Title(page), new Vector2(-300, y), () => corner.ShowPage(page), 0.9f, 26);
            var pageHolder = Ui.Group(engine, t, L.PageObject(page), Vector2.Zero);
            corner.Pages[page] = (pageHolder, tab);
            y -= 92f;
        }
        SoundPage(engine, corner, corner.Pages[L.Page.Sound].Page.Transform);
        SeeingPage(engine, corner, corner.Pages[L.Page.Seeing].Page.Transform);
        InputPage(engine, corner, corner.Pages[L.Page.Input].Page.Transform);
        PlayTimePage(engine, corner, corner.Pages[L.Page.PlayTime].Page.Transform);
        LanguagePage(engine, corner.Pages[L.Page.Language].Page.Transform);

        var version = GameServices.Of(engine)?.Version ?? "";
        Ui.Label(engine, t, L.Version, version.Length > 0 ? "Version " + version : "", new Vector2(120, -226), new Vector2(400, 28), 20, Palette.Outline);
        panel.SetActive(false);
        return corner;
    }

    private static void SoundPage(GameEngine engine, ParentsCorner corner, Transform page)
    {
        Heading(engine, page, "Sound", 215);
        VolumeRow(engine, corner, page, AudioKind.Music, "Music", 130);
        VolumeRow(engine, corner, page, AudioKind.Effect, "Effects", 30);
        VolumeRow(engine, corner, page, AudioKind.Voice, "Voice", -70);
        Note(engine, page, "The speaker button on the menu still turns all sound off and on, for a quick hush.", -165);
    }

    private static void VolumeRow(GameEngine engine, ParentsCorner corner, Transform page, AudioKind kind, string name, float y)
    {
        Ui.Label(engine, page, "Corner_" + kind + "_Label", name, new Vector2(PageX - 230, y), new Vector2(140, 60), TextSize, Palette.Outline, TextAlign.MiddleLeft);
        Ui.PictureButton(engine, page, L.VolumeDown(kind), "Btn_Minus", new Vector2(PageX - 125, y), () => corner.StepVolume(kind, -1), 0.6f, pulse: false);
        Ui.Picture(engine, page, "Corner_" + kind + "_Bar", "Skill_Bar_Frame", new Vector2(PageX + 10, y), 0.4f);
        var fill = Ui.Picture(engine, page, "Corner_" + kind + "_Fill", "Skill_Bar_Fill", new Vector2(PageX + 10, y), 0.4f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        Ui.PictureButton(engine, page, L.VolumeUp(kind), "Btn_Plus", new Vector2(PageX + 145, y), () => corner.StepVolume(kind, +1), 0.6f, pulse: false);
        var value = Ui.Label(engine, page, L.VolumeValue(kind), "", new Vector2(PageX + 240, y), new Vector2(90, 50), 26, Palette.Outline);
        corner.Volumes[kind] = (fill, value);
    }

    private static void SeeingPage(GameEngine engine, ParentsCorner corner, Transform page)
    {
        Heading(engine, page, "Caption size", 215);
        Option(engine, corner, page, L.CaptionsNormal, "Normal", new Vector2(PageX - 100, 145),
            () => CornerSettings.SetLargeCaptions(engine, false), () => !CornerSettings.LargeCaptions(engine.Prefs));
        Option(engine, corner, page, L.CaptionsLarge, "Large", new Vector2(PageX + 130, 145),
            () => CornerSettings.SetLargeCaptions(engine, true), () => CornerSettings.LargeCaptions(engine.Prefs));
        Heading(engine, page, "Motion", 60);
        Option(engine, corner, page, L.MotionFull, "Full", new Vector2(PageX - 100, -10),
            () => CornerSettings.SetReducedMotion(engine, false), () => !CornerSettings.ReducedMotion(engine.Prefs));
        Option(engine, corner, page, L.MotionReduced, "Reduced", new Vector2(PageX + 130, -10),
            () => CornerSettings.SetReducedMotion(engine, true), () => CornerSettings.ReducedMotion(engine.Prefs));
        Note(engine, page, "Reduced: no camera shake, calmer sparkles and sunbursts, no flashing, gentler pop-ups.", -120);
    }

    private static void InputPage(GameEngine engine, ParentsCorner corner, Transform page)
    {
        Heading(engine, page, "How the child plays", 215);
        for (var mode = 0; mode < InputChoices.ModeNames.Length; mode++)
        {
            var m = mode;
            var at = new Vector2(PageX - 100 + (mode % 2) * 230, 145 - (mode / 2) * 85);
            Option(engine, corner, page, L.InputMode(mode), InputChoices.ModeNames[mode], at,
                () => InputChoices.SetMode(engine, m), () => InputChoices.Mode(engine.Prefs) == m);
        }
        Heading(engine, page, "One-switch scan pace", -25);
        Ui.PictureButton(engine, page, L.ScanFaster, "Btn_Minus", new Vector2(PageX - 110, -100), () => corner.StepScan(-1), 0.6f, pulse: false);
        corner.ScanValue = Ui.Label(engine, page, L.ScanValue, "", new Vector2(PageX + 15, -100), new Vector2(140, 60), 34, Palette.Outline);
        Ui.PictureButton(engine, page, L.ScanSlower, "Btn_Plus", new Vector2(PageX + 140, -100), () => corner.StepScan(+1), 0.6f, pulse: false);
        Note(engine, page, "How long the highlight rests on each thing before moving on.", -175);
    }

    private static void PlayTimePage(GameEngine engine, ParentsCorner corner, Transform page)
    {
        Heading(engine, page, "Play-time limit", 215);
        for (var i = 0; i < CornerSettings.PlayMinuteChoices.Length; i++)
        {
            var minutes = CornerSettings.PlayMinuteChoices[i];
            var at = new Vector2(PageX - 100 + (i % 2) * 230, 145 - (i / 2) * 85);
            Option(engine, corner, page, L.Minutes(minutes), minutes == 0 ? "Off" : minutes + " minutes", at,
                () => CornerSettings.SetPlayMinutes(engine, minutes), () => CornerSettings.PlayMinutes(engine.Prefs) == minutes);
        }
        Note(engine, page, "When time is up, the chef says goodbye as soon as the dish being made is finished, and the game rests until a grown-up answers the question. Time counts only while the game is playing.", -90, 110);
    }

    // The game's own list of languages; a tap switches, saves, and rebuilds the menu in the new language.
    private static void LanguagePage(GameEngine engine, Transform page)
    {
        Heading(engine, page, "Language", 215);
        LanguagePicker.Add(engine, page, new Vector2(PageX, -8), spacing: 64f, scale: 0.9f);
    }

    private static void Option(GameEngine engine, ParentsCorner corner, Transform page, string name, string words, Vector2 at, Action change, Func<bool> chosen)
    {
        var button = Choice(engine, page, name, words, at, () => corner.Choose(change), 0.9f, 28);
        corner.Choices.Add((button, chosen));
    }

    private static ChoiceButton Choice(GameEngine engine, Transform parent, string name, string words, Vector2 at, Action onClick, float scale, float fontSize)
    {
        var button = Ui.PictureButton(engine, parent, name, "Corner_Choice", at, onClick, scale, pulse: false);
        var face = button.GetComponent<Image>()!;
        Ui.Label(engine, face.Transform, name + "_Label", words, new Vector2(0, 4), face.RectTransform!.SizeDelta, fontSize, Palette.Outline);
        var choice = button.GameObject.AddComponent<ChoiceButton>();
        choice.Face = face;
        choice.Button = button;
        var sprites = engine.Sprites;
        choice.Use(sprites.Get("Corner_Choice"), Pressed(engine, "Corner_Choice"), sprites.Get("Corner_Choice_Chosen"), Pressed(engine, "Corner_Choice_Chosen"));
        return choice;
    }

    private static Sprite? Pressed(GameEngine engine, string sprite) => engine.Sprites.TryGet(sprite + Ui.PressedSuffix, out var s) ? s : null;

    private static void Heading(GameEngine engine, Transform page, string words, float y)
        => Ui.Label(engine, page, "Heading_" + words.Replace(' ', '_'), words, new Vector2(PageX, y), new Vector2(620, 50), 34, Palette.Tomato);

    private static void Note(GameEngine engine, Transform page, string words, float y, float height = 70)
        => Ui.Label(engine, page, "Note_" + y.ToString(System.Globalization.CultureInfo.InvariantCulture), words, new Vector2(PageX, y), new Vector2(600, height), 22, Palette.Outline);
}
