/*
 * Builds and runs the card that asks for a grown-up before a waiting request goes on. Create makes
 * the object tree once, hides the card and keeps the root across scene loads. From then on Update
 * polls the gate each frame, opens the card when a request is waiting and advances the hold check,
 * while a sum is answered through button clicks. A passed hold, a picked answer, the cross and the
 * back key all end in Finish, which clears the checks, hides the card and tells the gate the
 * result.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Scenes.Shell;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// The grown-up gate on screen: a card over a dimmed game asking either to press and hold for three
/// seconds or to pick the answer of a small sum. Passing it lets the waiting link open; the cross or a
/// wrong answer closes it. Kept across scene loads; shown only while a request waits.
/// </summary>
public sealed class GrownUpGatePanel : Behaviour
{
    public const string ObjectName = "GrownUpGate";

    public PendingGrownUpGate? Gate;
    public GameObject? Card;
    public Text? Question;
    public Image? HoldRing;
    public HoldButton? Hold;
    public Button[] Answers = Array.Empty<Button>();
    public Text[] AnswerLabels = Array.Empty<Text>();

    /// <summary>
    /// Open sets one of these two checks and clears the other; Finish clears both. The one that is
    /// set tells which question the card is asking.
    /// </summary>
    private HoldCheck? _hold;
    private SumCheck? _sum;

    public static GrownUpGatePanel Create(GameEngine engine, PendingGrownUpGate gate)
    {
        var root = engine.CreateUIObject(ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = "Popup";
        canvas.SortingOrder = 900;
        var panel = root.AddComponent<GrownUpGatePanel>();
        panel.Gate = gate;

        var card = engine.CreateUIObject("GateCard", root.Transform);
        // The screen cover catches every press so the game underneath waits; the back key closes the gate.
        ScreenCover.Apply(card, new Color(0f, 0f, 0f, 0.6f), panel.Close);
        panel.Card = card;

        var box = Box(engine, "GateBox", card.Transform, new Vector2(0, 0), new Vector2(600, 380), new Color(1f, 0.957f, 0.863f, 1f));
        panel.Question = Label(engine, "GateQuestion", box.Transform, new Vector2(0, 120), new Vector2(560, 80), 30);

        var holdObject = Box(engine, "GateHold", box.Transform, new Vector2(0, -30), new Vector2(150, 150), new Color(0.91f, 0.29f, 0.23f, 1f));
        panel.Hold = holdObject.AddComponent<HoldButton>();
        var ring = Box(engine, "GateHoldRing", holdObject.Transform, Vector2.Zero, new Vector2(150, 150), new Color(0.42f, 0.75f, 0.29f, 1f)).GetComponent<Image>()!;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // The ring is a child of the hold button and covers its full 150 by 150, so it must let
        // presses through to the button.
        ring.RaycastTarget = false;
        panel.HoldRing = ring;

        panel.Answers = new Button[3];
        panel.AnswerLabels = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            // The three centres lie at x = -170, 0 and 170; at 140 wide, the buttons have gaps of
            // 30 between them.
            var answer = Box(engine, "GateAnswer" + i, box.Transform, new Vector2(-170 + 170 * i, -40), new Vector2(140, 110), new Color(0.43f, 0.78f, 0.94f, 1f));
            panel.Answers[i] = answer.AddComponent<Button>();
            panel.AnswerLabels[i] = Label(engine, "GateAnswerText" + i, answer.Transform, Vector2.Zero, new Vector2(140, 110), 44);
            // The listener needs its own copy: a for loop has one shared variable, which would be
            // 3 by the time any button is clicked.
            var index = i;
            panel.Answers[i].OnClick.AddListener(() => panel.Answer(index));
        }

        var close = Box(engine, "GateClose", box.Transform, new Vector2(260, 150), new Vector2(60, 60), new Color(0.29f, 0.17f, 0.1f, 1f));
        Label(engine, "GateCloseText", close.Transform, Vector2.Zero, new Vector2(60, 60), 32).Content = "X";
        close.AddComponent<Button>().OnClick.AddListener(panel.Close);

        // Only the card is hidden. The panel itself sits on the root, which stays active so that
        // Update can notice the next request.
        card.SetActive(false);
        engine.Scenes.KeepAcrossLoads(root);
        return panel;
    }

    protected override void Update()
    {
        if (Gate is null || Card is null) return;
        if (!Gate.IsAsking)
        {
            // The request can also end without this panel, and the card then just goes away. A
            // check left over from it is replaced by the next Open.
            if (Card.ActiveSelf) Card.SetActive(false);
            return;
        }
        // A hidden card with a request waiting means the question is new, so the check is made
        // once and not restarted on each frame.
        if (!Card.ActiveSelf) Open();
        // Null here means a sum is being asked; that one moves on only when Answer is called.
        if (_hold is null) return;
        // Unscaled time keeps the hold counting at real speed even if game time is slowed or
        // stopped. A missing button counts as not held.
        _hold.Step(Hold is { IsHeld: true }, Engine.Time.UnscaledDeltaTime);
        if (HoldRing is not null) HoldRing.FillAmount = _hold.Progress;
        if (_hold.Passed) Finish(passed: true);
    }

    private void Open()
    {
        var sum = Gate!.Kind == GrownUpGateKind.Sum;
        _hold = sum ? null : new HoldCheck();
        // The sum's generator is seeded from the engine's random numbers, so asking a sum draws
        // one number from that sequence; a hold draws none.
        _sum = sum ? new SumCheck(new Random(Engine.Random.Range(0, int.MaxValue))) : null;
        Question!.Content = sum ? "Grown-ups: " + _sum!.Question : "Grown-ups: press and hold for 3 seconds";
        Hold?.GameObject.SetActive(!sum);
        if (HoldRing is not null) HoldRing.FillAmount = 0f;
        for (var i = 0; i < Answers.Length; i++)
        {
            // The buttons and the hold circle share the same area of the box, so exactly one of
            // the two sets is made active. The labels and choices are read by the same index and
            // must be at least as many as the buttons.
            Answers[i].GameObject.SetActive(sum);
            if (sum) AnswerLabels[i].Content = _sum!.Choices[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        Card!.SetActive(true);
    }

    /// <summary>Picks answer number <paramref name="index"/> of the sum.</summary>
    public void Answer(int index)
    {
        // Without a sum, during a hold or after the card has closed, a click does nothing.
        if (_sum is null || index < 0 || index >= _sum.Choices.Count) return;
        Finish(_sum.Choose(_sum.Choices[index]));
    }

    public void Close() => Finish(passed: false);

    private void Finish(bool passed)
    {
        // The panel is reset before the gate is told, so whatever Pass or Dismiss sets off finds
        // the card hidden and no check running.
        _hold = null;
        _sum = null;
        Card?.SetActive(false);
        if (passed) Gate?.Pass();
        else Gate?.Dismiss();
    }

    private static GameObject Box(GameEngine engine, string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var o = engine.CreateUIObject(name, parent);
        var rect = (RectTransform)o.Transform;
        // With both anchors on the parent's centre, the size delta is the box's real size and the
        // position is an offset from that centre.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        o.AddComponent<Image>().Color = color;
        return o;
    }

    private static Text Label(GameEngine engine, string name, Transform parent, Vector2 position, Vector2 size, float fontSize)
    {
        var o = engine.CreateUIObject(name, parent);
        var rect = (RectTransform)o.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var text = o.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = new Color(0.29f, 0.17f, 0.1f, 1f);
        text.Alignment = TextAlign.MiddleCenter;
        return text;
    }
}
