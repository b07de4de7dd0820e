using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.GrownUps;

public enum GatePhase { Closed, Asking, Wrong, Resting }

/// <summary>
/// The one grown-up gate in front of everything a child must not do alone: every link out of the game,
/// the privacy consent and the parents' corner. <see cref="Ask(GameEngine, string, Action)"/> shows it over a
/// dimmed, blocked screen and runs <c>passed</c> once, only when a grown-up has answered right. Closing it,
/// a wrong answer, a rest or a scene change drops the request; the caller is never told, and nothing happens.
///
/// The gate asks a sum in words with a three-digit answer, typed on a pad of ten digit keys and an OK
/// key, all the same size. Nothing is judged before OK, OK with fewer than three digits is wrong, a fourth
/// digit makes the answer wrong, and a wrong answer closes the gate. So the only press sequence that opens
/// it is: the three right digits, then OK, as the first four key presses of the attempt.
///
/// The chance that random presses open it, per attempt: a random press (anywhere on the screen, any length)
/// that lands on the pad hits each of the 11 equal keys with chance 1/11, whatever came before, so four
/// given keys in a row come with chance
/// (1/11)^4 = 1/14,641. Presses that miss the pad either do nothing (on the card) or close the gate (on
/// the dimmed screen around it, or the close button), which can only lower that chance. The answer is
/// drawn fresh for every attempt, so no sequence learnt by chance works twice. 1/14,641 is below the
/// 1/10,000 we allow. Three wrong answers in a row shut it for a minute on top of that, so mashing gets at
/// most three tries a minute.
/// </summary>
public sealed class GrownUpGate : Behaviour, IGrownUpGate
{
    /// <summary>How long the friendly "not quite" picture shows before a wrong answer closes the gate.</summary>
    public const float WrongSeconds = 1.5f;

    /// <summary>How long the resting picture stays up before it lets the child play on.</summary>
    public const float RestPictureSeconds = 5f;

    public GameObject? Card;
    public GameObject? QuestionSide;
    public GameObject? Keypad;
    public GameObject? WrongPicture;
    public GameObject? RestPicture;
    public Text? Question;
    public Text? Answer;

    private readonly KeypadAnswer _typed = new();
    private readonly WrongAnswerRest _rest = new();
    private Random? _random;
    private GrownUpQuestion? _question;
    private Action? _passed;
    private float _closeAt = float.PositiveInfinity;
    private long _closedOnFrame = -1;

    public GatePhase Phase { get; private set; }
    public bool IsOpen => Phase != GatePhase.Closed;
    public bool IsResting => _rest.IsResting(Now);

    /// <summary>What the waiting request is for ("privacy consent", "open 127.0.0.1"), for the log.</summary>
    public string Purpose { get; private set; } = "";

    /// <summary>The question now on the card, or null.</summary>
    public GrownUpQuestion? CurrentQuestion => Phase == GatePhase.Asking ? _question : null;

    private float Now => Engine.Time.UnscaledTime;

    /// <summary>The run's gate, or null in a run without one.</summary>
    public static GrownUpGate? Of(GameEngine engine) => engine.FindObjectOfType<GrownUpGate>();

    /// <summary>
    /// Whether the gate is up in this run (or went down this very frame), so that nothing beneath it reacts
    /// to this frame's back key.
    /// </summary>
    public static bool Blocks(GameEngine engine)
        => Of(engine) is { } gate && (gate.IsOpen || gate._closedOnFrame == engine.Time.FrameCount);

    /// <summary>
    /// Asks the run's grown-up gate; <paramref name="passed"/> runs only when a grown-up answers it. A run
    /// without a gate lets nothing through.
    /// </summary>
    public static void Ask(GameEngine engine, string purpose, Action passed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Of(engine) is { } gate) gate.Ask(purpose, passed);
        else engine.Log.Info("no grown-up gate in this run; not doing: " + purpose);
    }

    /// <summary>Shows a fresh question (or the resting picture). A new request replaces one still waiting.</summary>
    public void Ask(string purpose, Action passed)
    {
        ArgumentNullException.ThrowIfNull(passed);
        Purpose = purpose ?? "";
        if (Card is null) GrownUpGateRig.BuildCard(this);
        Engine.Log.Info("grown-up gate asked: " + Purpose);
        if (IsResting)
        {
            _passed = null;
            Show(GatePhase.Resting);
            _closeAt = Now + RestPictureSeconds;
            return;
        }
        _passed = passed;
        // A scripted run draws the same questions for the same seed; a person's run gets its own (DrawQuestionsFrom).
        _random ??= new Random(unchecked(Engine.Options.Seed * 31 + 7));
        _question = GrownUpQuestion.Make(_random, _question?.Answer ?? -1);
        if (Question is not null) Question.Content = _question.TextIn(GameTexts.Of(Engine));
        _typed.Clear();
        ShowTyped();
        _closeAt = float.PositiveInfinity;
        Show(GatePhase.Asking);
    }

    /// <summary>A digit key.</summary>
    public void Press(int digit)
    {
        if (Phase != GatePhase.Asking || digit is < 0 or > 9) return;
        _typed.Press(digit);
        ShowTyped();
    }

    /// <summary>The OK key: the one moment the answer is judged.</summary>
    public void Ok()
    {
        if (Phase != GatePhase.Asking || _question is null) return;
        if (_typed.IsRight(_question.Answer))
        {
            _rest.CountRight();
            var passed = _passed;
            Close();
            Engine.Log.Info("grown-up gate passed: " + Purpose);
            passed?.Invoke();
            return;
        }
        _passed = null;
        Engine.Log.Info("grown-up gate: wrong answer");
        if (_rest.CountWrong(Now))
        {
            Engine.Log.Info("grown-up gate: resting for a minute");
            Show(GatePhase.Resting);
            _closeAt = Now + RestPictureSeconds;
        }
        else
        {
            Show(GatePhase.Wrong);
            _closeAt = Now + WrongSeconds;
        }
    }

    /// <summary>The close button or a press on the dimmed screen: the request is dropped.</summary>
    public void Close()
    {
        if (IsOpen) _closedOnFrame = Engine.Time.FrameCount;
        _passed = null;
        _closeAt = float.PositiveInfinity;
        Show(GatePhase.Closed);
    }


    /// <summary>Where the questions come from: a run played by a person passes an unpredictable source.</summary>
    public void DrawQuestionsFrom(Random random) => _random = random ?? throw new ArgumentNullException(nameof(random));

    protected override void Update()
    {
        // The back key closes the gate through its screen cover, as it closes any other panel.
        if (Now >= _closeAt) Close();
    }

    private void ShowTyped()
    {
        if (Answer is not null) Answer.Content = _typed.Shown();
    }

    private void Show(GatePhase phase)
    {
        Phase = phase;
        Card?.SetActive(phase != GatePhase.Closed);
        Keypad?.SetActive(phase == GatePhase.Asking);
        QuestionSide?.SetActive(phase == GatePhase.Asking);
        WrongPicture?.SetActive(phase == GatePhase.Wrong);
        RestPicture?.SetActive(phase == GatePhase.Resting);
    }
}
