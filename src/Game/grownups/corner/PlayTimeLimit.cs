using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.GrownUps.Corner;

/// <summary>
/// The grown-ups' play-time limit, on a kept object. It counts the seconds the game runs while it is not
/// paused (the window's frames; an ad, a zero time scale or a window out of sight stops the count). When the limit has run out, nothing
/// happens mid-play: the next dish the child finishes (<see cref="DishFinished"/>) is the last, and once the
/// finger is off the screen the chef says goodbye on the calm rest screen, which only a grown-up, through
/// the gate, can lift. Lifting it starts a fresh count.
/// </summary>
public sealed class PlayTimeLimit : Behaviour
{
    public const string ObjectName = "Play_Time_Limit";

    public GoodbyeScreen? Goodbye;

    /// <summary>The rest screen, built the first time it is wanted and kept for the run.</summary>
    public GoodbyeScreen Screen => Goodbye ??= GoodbyeScreen.Build(this);

    private float _played;
    private bool _goodbyeWaiting;

    private bool _away;

    /// <summary>Seconds counted towards the limit since it was last set or lifted.</summary>
    public float PlayedSeconds => _played;

    /// <summary>The limit in seconds, or infinity without one.</summary>
    public float LimitSeconds
    {
        get
        {
            var minutes = CornerSettings.PlayMinutes(Engine.Prefs);
            return minutes > 0 ? minutes * 60f : float.PositiveInfinity;
        }
    }

    /// <summary>True once the time is up: the next finished dish ends the play.</summary>
    public bool TimeIsUp => _played >= LimitSeconds;

    /// <summary>The finish that last ended the play ("the judges' verdict"), or null.</summary>
    public string? LastDish { get; private set; }

    /// <summary>True while the goodbye rest screen is up.</summary>
    public bool IsResting => Goodbye is { IsShown: true };

    public static PlayTimeLimit? Of(GameEngine engine) => engine.FindObjectOfType<PlayTimeLimit>();

    public static PlayTimeLimit Install(GameEngine engine)
    {
        if (Of(engine) is { } existing) return existing;
        var obj = engine.CreateObject(ObjectName);
        var limit = obj.AddComponent<PlayTimeLimit>();
        engine.Scenes.KeepAcrossLoads(obj);
        return limit;
    }

    /// <summary>
    /// A station's own finish (the eating's end, the topping table's done, the judges' verdict, the finished
    /// meal). When the time is up, this dish was the last one.
    /// </summary>
    /// <param name="endsAnOrder">True for the judges: an order's dish is finished only once they have judged it.</param>
    public static void DishFinished(GameEngine engine, string dish, bool endsAnOrder = false)
    {
        if (Of(engine) is not { } limit || !limit.TimeIsUp || limit.IsResting || limit._goodbyeWaiting) return;
        if (GameManager.Instance._G_Order_Mode == 1 && !endsAnOrder) return;
        engine.Log.Info("play time is up; the chef says goodbye after " + dish);
        limit.LastDish = dish;
        limit._goodbyeWaiting = true;
    }

    /// <summary>Starts the count again (a new limit was picked, or a grown-up lifted the rest).</summary>
    public void Restart()
    {
        _played = 0f;
        _goodbyeWaiting = false;
    }

    protected override void Update()
    {
        if (IsResting) return;
        if (_goodbyeWaiting)
        {
            // Never mid-drag: the goodbye waits for the finger to leave the screen.
            if (Engine.Input.IsDown) return;
            _goodbyeWaiting = false;
            Screen.Show();
            Engine.Log.Info("the goodbye screen is up, " + MathF.Round(Engine.Time.UnscaledTime, 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " s into the run");
            return;
        }
        if (NobodySees() || Engine.Audio.Paused || Engine.Time.TimeScale <= 0f) return;
        if (float.IsPositiveInfinity(LimitSeconds)) return;
        Count(Engine.Time.UnscaledDeltaTime);
    }

    // The host's window minimised or hidden: the count rests, and says so once each way in the log.
    private bool NobodySees()
    {
        var away = Engine.Display.Hidden;
        if (away != _away)
        {
            _away = away;
            Engine.Log.Info(away ? "the window is out of sight; play time stops counting at " + Seconds(_played) : "the window is back; play time counts on from " + Seconds(_played));
        }
        return away;
    }

    private static string Seconds(float s) => MathF.Round(s, 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";

    /// <summary>Adds played seconds (each frame; tests add many at once).</summary>
    internal void Count(float seconds) => _played += seconds;

    /// <summary>A grown-up passed the gate on the rest screen: play goes on, with a fresh count.</summary>
    internal void Lift()
    {
        Engine.Log.Info("a grown-up lifted the play-time rest");
        Goodbye?.Hide();
        Restart();
    }
}
