using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using L = PipKitchen.Game.GrownUps.GrownUpGateLayout;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.GrownUps;

/// <summary>
/// Builds the grown-up gate once per run, on a kept canvas above every scene's panels: a dimmed screen that
/// takes every press (a press on it closes the gate), a card with the question in words, the typed answer,
/// a pad of ten digit keys and an OK key of one size, and a close button; plus the friendly pictures shown
/// for a wrong answer and for the rest after three. Hidden until a request comes.
/// </summary>
public static class GrownUpGateRig
{
    /// <summary>Every key is this many canvas pixels across, so a random press favours none of them.</summary>
    public const float KeySize = 90f;

    private const float KeyStep = 100f;

    /// <summary>
    /// The sorting layer of the grown-ups' screens (the gate, and the play-time rest below it): above every
    /// scene's own layers, a pop-up's copy of the finished dish too.
    /// </summary>
    public const string Layer = "Grown_Ups";
    public const int LayerOrder = 1000;

    /// <summary>The run's gate, added when the run has none yet. Its card is built when it is first asked.</summary>
    public static GrownUpGate Install(GameEngine engine)
    {
        if (GrownUpGate.Of(engine) is { } existing) return existing;
        engine.SortingLayers.Set(Layer, LayerOrder);
        var root = Ui.Canvas(engine, L.Root, sortingOrder: 900, layer: Layer);
        var gate = root.AddComponent<GrownUpGate>();
        engine.Scenes.KeepAcrossLoads(root);
        // A request belongs to the scene that made it; a scene change drops it.
        engine.Scenes.SceneLoaded += _ => gate.Close();
        return gate;
    }

    /// <summary>Builds the card under the gate's canvas, hidden.</summary>
    internal static void BuildCard(GrownUpGate gate)
    {
        var engine = gate.Engine;
        var card = engine.CreateUIObject(L.Card, gate.Transform);
        card.RectTransform!.Stretch();
        gate.Card = card;
        // The shared screen cover dims the whole window and takes every press; the back key closes the gate
        // through it. It is the card's first child, not its parent, so a press on the frame does not bubble
        // up to its close button.
        var dim = ScreenCover.Add(engine, card.Transform, L.Dim, new Color(0.16f, 0.09f, 0.05f, 0.7f), gate.Close);
        var dimButton = dim.GameObject.AddComponent<Button>();
        dimButton.Transition = ButtonTransition.None;
        dimButton.OnClick.AddListener(gate.Close);

        var t = card.Transform;
        // The frame takes the presses that miss a key, so they do nothing rather than close the gate.
        Ui.Picture(engine, t, "Gate_Frame", "Popup_Frame", new Vector2(0, 20), 1f, catchesPresses: true);
        PictureKey(engine, t, L.Close, "Btn_Close", new Vector2(385, 270), 0.6f, gate.Close);

        var question = Ui.Group(engine, t, "Gate_Question_Side", Vector2.Zero);
        Ui.Label(engine, question.Transform, L.Title, GameTexts.Of(engine, "gate.title"), new Vector2(-175, 225), new Vector2(430, 60), 42, Palette.Tomato);
        gate.Question = Ui.Label(engine, question.Transform, L.Question, "", new Vector2(-175, 95), new Vector2(430, 170), 34, Palette.Outline);
        var plate = Ui.Picture(engine, question.Transform, "Gate_Answer_Plate", "Label_Plate", new Vector2(-175, -75), 1.2f);
        gate.Answer = Ui.Label(engine, plate.Transform, L.Answer, "_ _ _", new Vector2(0, 4), plate.RectTransform!.SizeDelta, 52, Palette.Outline);
        Ui.Label(engine, question.Transform, "Gate_Hint", GameTexts.Of(engine, "gate.hint"), new Vector2(-175, -170), new Vector2(430, 50), 26, Palette.Outline);

        gate.QuestionSide = question;

        var keypad = Ui.Group(engine, t, L.Keypad, new Vector2(205, 20));
        for (var digit = 1; digit <= 9; digit++)
        {
            var at = new Vector2(((digit - 1) % 3 - 1) * KeyStep, (1.5f - (digit - 1) / 3) * KeyStep);
            DigitKey(engine, keypad.Transform, gate, digit, at);
        }
        DigitKey(engine, keypad.Transform, gate, 0, new Vector2(0, -1.5f * KeyStep));
        PictureKey(engine, keypad.Transform, L.Ok, "Btn_Ok", new Vector2(KeyStep, -1.5f * KeyStep), 0f, gate.Ok);
        gate.Keypad = keypad;

        gate.WrongPicture = Message(engine, t, L.Wrong, "Gate_Oops", GameTexts.Of(engine, "gate.wrong.title"), GameTexts.Of(engine, "gate.wrong.line"));
        gate.RestPicture = Message(engine, t, L.Rest, "Gate_Rest", GameTexts.Of(engine, "gate.rest.title"), GameTexts.Of(engine, "gate.rest.line"));

        card.SetActive(false);
    }

    private static void DigitKey(GameEngine engine, Transform keypad, GrownUpGate gate, int digit, Vector2 at)
    {
        var key = PictureKey(engine, keypad, L.Key(digit), "Gate_Key", at, 0f, () => gate.Press(digit));
        var size = key.GameObject.RectTransform!.SizeDelta;
        Ui.Label(engine, key.Transform, L.Key(digit) + "_Text", digit.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0, 4), size, 50, Palette.Outline);
    }

    /// <summary>A chunky round button; a scale of 0 sizes it to <see cref="KeySize"/>.</summary>
    private static Button PictureKey(GameEngine engine, Transform parent, string name, string sprite, Vector2 at, float scale, Action onClick)
    {
        if (scale <= 0f)
        {
            var art = engine.Sprites.Get(sprite);
            scale = art.Width > 0 ? KeySize / art.Width : 1f;
        }
        return Ui.PictureButton(engine, parent, name, sprite, at, onClick, scale, pulse: false);
    }

    private static GameObject Message(GameEngine engine, Transform card, string name, string picture, string title, string line)
    {
        var group = Ui.Group(engine, card, name, Vector2.Zero);
        Ui.Picture(engine, group.Transform, name + "_Picture", picture, new Vector2(0, 95), 1.1f);
        Ui.Label(engine, group.Transform, name + "_Title", title, new Vector2(0, -70), new Vector2(700, 70), 46, Palette.Tomato);
        Ui.Label(engine, group.Transform, name + "_Text", line, new Vector2(0, -145), new Vector2(700, 60), 32, Palette.Outline);
        group.SetActive(false);
        return group;
    }
}
