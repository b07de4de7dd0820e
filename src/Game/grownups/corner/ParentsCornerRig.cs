/*
 * Add puts a ParentsCorner on a canvas of its own, gives it Fill as its Build action, runs that
 * once and hides the panel. Fill makes the card, then a tab and a holder for each page, and the
 * page methods fill the holders. On the way they enter their controls in the corner's Pages,
 * Volumes, Choices and ScanValue, through which the corner shows the saved settings after a press.
 * Picking a language empties those and runs Build again, so Fill must be able to run repeatedly on
 * one corner.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Texts;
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
    /// <summary>
    /// The middle of the page column, right of centre to leave the tabs at -300 their room; rows
    /// and headings are placed from it.
    /// </summary>
    private const float PageX = 120f;

    public static ParentsCorner Add(GameEngine engine)
    {
        // Its own canvas above everything of the menu (its sparkles and panels too), below the gate. It
        // belongs to the menu scene and goes with it. The corner lives on the canvas, which stays active,
        // so it can be found while its panel is hidden.
        var root = Ui.Canvas(engine, L.Panel + "_Canvas", sortingOrder: 800, layer: "Popup");
        var corner = root.AddComponent<ParentsCorner>();
        // Kept as an action because ParentsCorner.LanguageChosen runs it again after destroying
        // the old panel.
        corner.Build = () => Fill(engine, corner);
        corner.Build();
        // Fill has just set Panel. It shows a page inside the panel but leaves the panel itself
        // active, so hiding it is done here.
        corner.Panel!.SetActive(false);
        return corner;
    }

    /// <summary>The card and its pages in the language in use; built again when the grown-up picks another.</summary>
    private static void Fill(GameEngine engine, ParentsCorner corner)
    {
        var texts = GameTexts.Of(engine);
        var panel = engine.CreateUIObject(L.Panel, corner.Transform);
        panel.RectTransform!.Stretch();
        // On a rebuild this replaces the destroyed panel, and the corner then opens and closes the
        // new one.
        corner.Panel = panel;
        ScreenCover.Add(engine, panel.Transform, "Corner_Cover", close: corner.Close);
        var t = panel.Transform;
        Ui.Picture(engine, t, "Corner_Frame", "Popup_Frame", new Vector2(0, 40), 1.1f, catchesPresses: true);
        Ui.Label(engine, t, "Corner_Title", texts["corner.title"], new Vector2(0, 290), new Vector2(600, 60), 44, Palette.Tomato);
        Ui.PictureButton(engine, t, L.Close, "Btn_Close", new Vector2(405, 290), corner.Close, 0.6f, pulse: false);

        // Five tabs, 92 apart, stand at 190, 98, 6, -86 and -178.
        var y = 190f;
        foreach (var page in L.Pages)
        {
            // The tab comes from Choice, not Option, so it stays out of corner.Choices: ShowPage
            // marks it, not a saved setting.
            var tab = Choice(engine, t, L.Tab(page), texts[L.TitleKey(page)], new Vector2(-300, y), () => corner.ShowPage(page), 0.9f, 26);
            var pageHolder = Ui.Group(engine, t, L.PageObject(page), Vector2.Zero);
            corner.Pages[page] = (pageHolder, tab);
            y -= 92f;
        }
        // These lookups need the loop above to have entered every page first.
        SoundPage(engine, corner, corner.Pages[L.Page.Sound].Page.Transform);
        SeeingPage(engine, corner, corner.Pages[L.Page.Seeing].Page.Transform);
        InputPage(engine, corner, corner.Pages[L.Page.Input].Page.Transform);
        PlayTimePage(engine, corner, corner.Pages[L.Page.PlayTime].Page.Transform);
        LanguagePage(engine, corner, corner.Pages[L.Page.Language].Page.Transform);

        // Without game services or a version the label is still made, but blank.
        var version = GameServices.Of(engine)?.Version ?? "";
        Ui.Label(engine, t, L.Version, version.Length > 0 ? texts.Format("corner.version", version) : "", new Vector2(120, -226), new Vector2(400, 28), 20, Palette.Outline);
        // Comes last because it ends in Refresh, which writes the volumes, the chosen plates and
        // the scan time into controls the page methods have just entered; their value labels start
        // empty. It also hides the other pages.
        corner.ShowPage(corner.Shown);
    }

    private static void SoundPage(GameEngine engine, ParentsCorner corner, Transform page)
    {
        Heading(engine, page, "corner.page.sound", 215);
        VolumeRow(engine, corner, page, AudioKind.Music, "corner.sound.music", 130);
        VolumeRow(engine, corner, page, AudioKind.Effect, "corner.sound.effects", 30);
        VolumeRow(engine, corner, page, AudioKind.Voice, "corner.sound.voice", -70);
        Note(engine, page, "corner.sound.note", -165);
    }

    private static void VolumeRow(GameEngine engine, ParentsCorner corner, Transform page, AudioKind kind, string key, float y)
    {
        Ui.Label(engine, page, "Corner_" + kind + "_Label", GameTexts.Of(engine, key), new Vector2(PageX - 230, y), new Vector2(140, 60), TextSize, Palette.Outline, TextAlign.MiddleLeft);
        // One press is one VolumeStep, so 80% goes to 70%; SetVolume clamps, and a press at 0
        // stays at 0.
        Ui.PictureButton(engine, page, L.VolumeDown(kind), "Btn_Minus", new Vector2(PageX - 125, y), () => corner.StepVolume(kind, -1), 0.6f, pulse: false);
        Ui.Picture(engine, page, "Corner_" + kind + "_Bar", "Skill_Bar_Frame", new Vector2(PageX + 10, y), 0.4f);
        var fill = Ui.Picture(engine, page, "Corner_" + kind + "_Fill", "Skill_Bar_Fill", new Vector2(PageX + 10, y), 0.4f);
        // Filled from side to side so that Refresh can show the volume as FillAmount: 0.7 fills
        // seven tenths of the bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        Ui.PictureButton(engine, page, L.VolumeUp(kind), "Btn_Plus", new Vector2(PageX + 145, y), () => corner.StepVolume(kind, +1), 0.6f, pulse: false);
        var value = Ui.Label(engine, page, L.VolumeValue(kind), "", new Vector2(PageX + 240, y), new Vector2(90, 50), 26, Palette.Outline);
        // Refresh reaches the bar and the number through this entry; without it they would never
        // follow the saved volume.
        corner.Volumes[kind] = (fill, value);
    }

    private static void SeeingPage(GameEngine engine, ParentsCorner corner, Transform page)
    {
        Heading(engine, page, "corner.captions", 215);
        // The two plates of a pair test the same saved key in opposite ways, so exactly one shows
        // as chosen. With nothing saved, that is normal captions here and full motion below.
        Option(engine, corner, page, L.CaptionsNormal, "corner.captions.normal", new Vector2(PageX - 100, 145),
            () => CornerSettings.SetLargeCaptions(engine, false), () => !CornerSettings.LargeCaptions(engine.Prefs));
        Option(engine, corner, page, L.CaptionsLarge, "corner.captions.large", new Vector2(PageX + 130, 145),
            () => CornerSettings.SetLargeCaptions(engine, true), () => CornerSettings.LargeCaptions(engine.Prefs));
        Heading(engine, page, "corner.motion", 60);
        Option(engine, corner, page, L.MotionFull, "corner.motion.full", new Vector2(PageX - 100, -10),
            () => CornerSettings.SetReducedMotion(engine, false), () => !CornerSettings.ReducedMotion(engine.Prefs));
        Option(engine, corner, page, L.MotionReduced, "corner.motion.reduced", new Vector2(PageX + 130, -10),
            () => CornerSettings.SetReducedMotion(engine, true), () => CornerSettings.ReducedMotion(engine.Prefs));
        Note(engine, page, "corner.motion.note", -120);
    }

    private static void InputPage(GameEngine engine, ParentsCorner corner, Transform page)
    {
        Heading(engine, page, "corner.input.heading", 215);
        for (var mode = 0; mode < InputChoices.ModeKeys.Length; mode++)
        {
            // The loop variable is shared by all the lambdas and ends at 4. Without this copy each
            // plate would pass 4 to SetMode, which turns an unknown mode into the default.
            var m = mode;
            // Two columns, filled row by row with whole-number division: mode 3 lands at x 120 -
            // 100 + 230 = 250 and y 145 - 85 = 60.
            var at = new Vector2(PageX - 100 + (mode % 2) * 230, 145 - (mode / 2) * 85);
            Option(engine, corner, page, L.InputMode(mode), InputChoices.ModeKeys[mode], at,
                () => InputChoices.SetMode(engine, m), () => InputChoices.Mode(engine.Prefs) == m);
        }
        Heading(engine, page, "corner.scan", -25);
        // Minus takes half a second off the scan time, which makes scanning faster, hence the name
        // ScanFaster on a minus button.
        Ui.PictureButton(engine, page, L.ScanFaster, "Btn_Minus", new Vector2(PageX - 110, -100), () => corner.StepScan(-1), 0.6f, pulse: false);
        corner.ScanValue = Ui.Label(engine, page, L.ScanValue, "", new Vector2(PageX + 15, -100), new Vector2(140, 60), 34, Palette.Outline);
        Ui.PictureButton(engine, page, L.ScanSlower, "Btn_Plus", new Vector2(PageX + 140, -100), () => corner.StepScan(+1), 0.6f, pulse: false);
        Note(engine, page, "corner.scan.note", -175);
    }

    private static void PlayTimePage(GameEngine engine, ParentsCorner corner, Transform page)
    {
        var texts = GameTexts.Of(engine);
        Heading(engine, page, "corner.playtime.heading", 215);
        for (var i = 0; i < CornerSettings.PlayMinuteChoices.Length; i++)
        {
            // Declared inside the loop, so each plate's lambdas hold their own number and need no
            // further copy.
            var minutes = CornerSettings.PlayMinuteChoices[i];
            var at = new Vector2(PageX - 100 + (i % 2) * 230, 145 - (i / 2) * 85);
            // 0 means no limit and has words of its own instead of "0 minutes". The others are
            // formatted here, which is why this page calls OptionWords and not Option.
            var words = minutes == 0 ? texts["corner.playtime.off"] : texts.Format("corner.playtime.minutes", minutes.ToString(System.Globalization.CultureInfo.InvariantCulture));
            OptionWords(engine, corner, page, L.Minutes(minutes), words, at,
                () => CornerSettings.SetPlayMinutes(engine, minutes), () => CornerSettings.PlayMinutes(engine.Prefs) == minutes);
        }
        Note(engine, page, "corner.playtime.note", -90, 110);
    }

    // The game's own list of languages. A tap switches and saves; the corner is built again in the new
    // language and stays on this page, and the menu behind follows once the corner is closed.
    private static void LanguagePage(GameEngine engine, ParentsCorner corner, Transform page)
    {
        Heading(engine, page, "corner.language.heading", 215);
        // Giving the picker a changed action stops it from loading the scene itself after a
        // switch.
        LanguagePicker.Add(engine, page, new Vector2(PageX, -8), spacing: 64f, scale: 0.9f, changed: corner.LanguageChosen);
    }

    /// <summary>
    /// The words are looked up once, while building, so a change of language shows only after Fill
    /// has run again.
    /// </summary>
    private static void Option(GameEngine engine, ParentsCorner corner, Transform page, string name, string key, Vector2 at, Action change, Func<bool> chosen)
        => OptionWords(engine, corner, page, name, GameTexts.Of(engine, key), at, change, chosen);

    private static void OptionWords(GameEngine engine, ParentsCorner corner, Transform page, string name, string words, Vector2 at, Action change, Func<bool> chosen)
    {
        // A press does not mark its own plate. Choose runs the change and then Refresh, which asks
        // every entry in Choices whether it is chosen, so the plate picked before is cleared in
        // the same pass.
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
        // Face and Button must be set before this: Use ends by setting Chosen to false, which puts
        // the plain sprites on whichever of the two is there.
        choice.Use(sprites.Get("Corner_Choice"), Pressed(engine, "Corner_Choice"), sprites.Get("Corner_Choice_Chosen"), Pressed(engine, "Corner_Choice_Chosen"));
        return choice;
    }

    /// <summary>
    /// A plate without a pressed picture gets null here, which Use accepts, while the two plain
    /// pictures are fetched with Get.
    /// </summary>
    private static Sprite? Pressed(GameEngine engine, string sprite) => engine.Sprites.TryGet(sprite + Ui.PressedSuffix, out var s) ? s : null;

    private static void Heading(GameEngine engine, Transform page, string key, float y)
        => Ui.Label(engine, page, "Heading_" + key, GameTexts.Of(engine, key), new Vector2(PageX, y), new Vector2(620, 50), 34, Palette.Tomato);

    /// <summary>
    /// The default height suits the short notes; the play-time page asks for 110.
    /// </summary>
    private static void Note(GameEngine engine, Transform page, string key, float y, float height = 70)
        => Ui.Label(engine, page, "Note_" + key, GameTexts.Of(engine, key), new Vector2(PageX, y), new Vector2(600, height), 22, Palette.Outline);
}
