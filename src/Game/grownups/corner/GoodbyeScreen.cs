using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.GrownUps.Corner;

/// <summary>
/// The calm screen the game rests on when play time is up: a quiet cream room, the chef waving goodbye and
/// saying so, and one small button for a grown-up, which asks the gate. It lies above every scene and panel
/// (below the gate itself), dims and blocks everything, and the back key does nothing to it.
/// </summary>
public sealed class GoodbyeScreen : Behaviour
{
    public const string CanvasName = "Goodbye_Screen";
    public const string GrownUpButton = "Goodbye_Grown_Up_Btn";
    public const string VoiceLine = "vo_goodbye";

    public GameObject? Content;
    public PlayTimeLimit? Limit;
    private Text? _title, _line, _buttonLabel;

    public bool IsShown => Content is { ActiveSelf: true };

    internal static GoodbyeScreen Build(PlayTimeLimit limit)
    {
        var engine = limit.Engine;
        // Above every scene (the finished dish's copy on its pop-up too), below the gate it asks.
        if (!engine.SortingLayers.Contains(GrownUpGateRig.Layer)) engine.SortingLayers.Set(GrownUpGateRig.Layer, GrownUpGateRig.LayerOrder);
        var root = Ui.Canvas(engine, CanvasName, sortingOrder: 880, layer: GrownUpGateRig.Layer);
        engine.Scenes.KeepAcrossLoads(root);
        var screen = root.AddComponent<GoodbyeScreen>();
        screen.Limit = limit;
        var content = engine.CreateUIObject("Goodbye_Content", root.Transform);
        content.RectTransform!.Stretch();
        // Opaque and calm: nothing of the kitchen beneath shows or moves.
        ScreenCover.Add(engine, content.Transform, "Goodbye_Cover", Palette.Cream);
        var t = content.Transform;
        Ui.Picture(engine, t, "Goodbye_Frame", "Popup_Frame", new Vector2(0, 40), 1f, catchesPresses: true);
        screen._title = Ui.Label(engine, t, "Goodbye_Title", "", new Vector2(0, 225), new Vector2(760, 80), 50, Palette.Tomato);
        var chef = Ui.Picture(engine, t, "Goodbye_Chef", "Chef_Pip", new Vector2(0, 40), 0.6f);
        chef.GameObject.AddComponent<FloatBob>();
        screen._line = Ui.Label(engine, t, "Goodbye_Line", "", new Vector2(0, -100), new Vector2(760, 50), 30, Palette.Outline);
        var button = Ui.PictureButton(engine, t, GrownUpButton, "Btn_Parents", new Vector2(-40, -175), screen.AskGrownUp, 0.55f, pulse: false);
        screen._buttonLabel = Ui.Label(engine, button.Transform.Parent!, "Goodbye_Grown_Up_Label", "", new Vector2(135, 0), new Vector2(170, 44), 26, Palette.Outline, TextAlign.MiddleLeft);
        screen.Content = content;
        screen.UseLanguage();
        content.SetActive(false);
        return screen;
    }

    public void Show()
    {
        // Kept for the whole run, so the words are looked up again: the language may have changed since.
        UseLanguage();
        Content?.SetActive(true);
        if (Engine.Clips.Contains(VoiceLine)) Engine.Audio.PlayOneShot(VoiceLine);
    }

    public void Hide() => Content?.SetActive(false);

    private void UseLanguage()
    {
        var texts = GameTexts.Of(Engine);
        // The title is the chef's goodbye, the very words he says.
        if (_title is not null) _title.Content = texts[TextTable.VoicePrefix + VoiceLine];
        if (_line is not null) _line.Content = texts["goodbye.line"];
        if (_buttonLabel is not null) _buttonLabel.Content = texts["goodbye.grownups"];
    }

    private void AskGrownUp() => GrownUpGate.Ask(Engine, "end the play-time rest", () => Limit?.Lift());
}
