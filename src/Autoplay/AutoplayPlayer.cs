using System.Collections;
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Autoplay;

/// <summary>
/// What routes and recipes play with: the engine, a scripted pointer and steps that wait for the scene
/// rather than for fixed times. Every wait has a limit; running out of it fails the route with a line
/// saying which scene waited for what.
/// </summary>
public sealed partial class AutoplayPlayer
{
    /// <summary>Simulated seconds a step waits for the scene before it gives up.</summary>
    public const float DefaultPatience = 20f;

    /// <summary>Simulated seconds a recipe may spend in one scene before the route gives up on it.</summary>
    public const float ScenePatience = 240f;

    internal AutoplayPlayer(GameEngine engine, ScriptedPointer pointer, AutoplayResult result, int seed)
    {
        Engine = engine;
        Pointer = pointer;
        Result = result;
        Random = new Random(seed);
    }

    public GameEngine Engine { get; }

    /// <summary>True while the route's set-up plays (the scripted grown-up's consent), before the route proper.</summary>
    public bool SettingUp { get; internal set; }
    public ScriptedPointer Pointer { get; }
    public AutoplayResult Result { get; }
    public Random Random { get; }

    /// <summary>Choices a route hands to the recipes ("dish" = "fries", "machine" = "2", "tour" = "1").</summary>
    public Dictionary<string, string> Choices { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Runs before every press of the player, with the object under the finger (or null). Tests use it to
    /// leave each step alone for a while and look at what the scene offers the child.
    /// </summary>
    public Func<GameObject?, IEnumerator>? BeforePress { get; set; }

    public string SceneName => Engine.Scenes.ActiveSceneName;

    /// <summary>The route's invariant checker (set by the runner).</summary>
    internal Invariants.InvariantChecker? Checker
    {
        get => Result.Checker;
        set => Result.Checker = value;
    }

    /// <summary>
    /// The route has just written its starting data into the saved keys (a level reached, a consent given): the
    /// invariants take it as where play begins, not as a change the game made.
    /// </summary>
    public void AcceptStartingData() => Checker?.AcceptStartingData();
    private float Now => Engine.Time.UnscaledTime;

    public string Choice(string key, string otherwise) => Choices.TryGetValue(key, out var v) ? v : otherwise;

    /// <summary>A failure to throw from a step: "in scene X: why".</summary>
    public AutoplayFailureException Fail(string why) => new("in scene " + SceneName + ": " + why);

    // ------------------------------------------------------------------ waiting

    public static IEnumerator Frames(int frames)
    {
        for (var i = 0; i < frames; i++) yield return null;
    }

    public IEnumerator Seconds(float seconds)
    {
        var until = Now + seconds;
        while (Now < until) yield return null;
    }

    /// <summary>Waits until <paramref name="condition"/> holds; fails naming <paramref name="what"/> after the patience runs out.</summary>
    public IEnumerator WaitFor(Func<bool> condition, string what, float patience = DefaultPatience)
    {
        var until = Now + patience;
        while (!condition())
        {
            if (Now >= until) throw Fail("waited " + patience.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " s for " + what);
            yield return null;
        }
    }

    public IEnumerator WaitForScene(string scene, float patience = DefaultPatience)
        => WaitFor(() => SceneName == scene && Engine.Time.FrameCount > 0, "scene " + scene + " to open", patience);

    /// <summary>Waits until the active scene is another than <paramref name="scene"/>.</summary>
    public IEnumerator WaitToLeave(string scene, float patience = DefaultPatience)
        => WaitFor(() => SceneName != scene, "the scene to hand over to the next one", patience);

    /// <summary>Waits for an active object with this name.</summary>
    public IEnumerator WaitForObject(string name, float patience = DefaultPatience)
        => WaitFor(() => Engine.Find(name) is not null, "'" + name + "' to show", patience);

    // ------------------------------------------------------------------ pointer

    /// <summary>Waits until the named object can be pressed, then taps it where a finger would.</summary>
    public IEnumerator Tap(string name, float patience = DefaultPatience)
    {
        GameObject? target = null;
        yield return WaitFor(() => (target = Targets.FindTappable(Engine, name)) is not null, "'" + name + "' to be tappable", patience);
        if (BeforePress is { } probe)
        {
            yield return probe(target);
            // It may have slid on meanwhile; aim where it is now.
            yield return WaitFor(() => (target = Targets.FindTappable(Engine, name)) is not null, "'" + name + "' to be tappable", patience);
        }
        var at = Targets.ScreenPointOf(Engine, target!);
        yield return PlaysByFocus ? FocusTap(at) : TapAt(at);
    }

    /// <summary>Taps a point of the design screen (pixels, 0,0 top-left) and waits until the release has been handled.</summary>
    public IEnumerator TapScreen(Vector2 screen)
    {
        yield return BeforePressAt(screen);
        yield return PlaysByFocus ? FocusTap(screen) : TapAt(screen);
    }

    private IEnumerator TapAt(Vector2 screen)
    {
        Result.Presses++;
        Pointer.TapScreen(screen);
        while (Pointer.Pending > 0) yield return null;
        yield return null;
    }

    /// <summary>Presses at one point, moves to another over the frames and releases there.</summary>
    public IEnumerator DragScreen(Vector2 from, Vector2 to, int frames)
    {
        yield return BeforePressAt(from);
        yield return PlaysByFocus ? FocusCarry(from, to, () => PointerDrag(from, to, frames)) : PointerDrag(from, to, frames);
    }

    private IEnumerator PointerDrag(Vector2 from, Vector2 to, int frames)
    {
        Result.Presses++;
        Pointer.DragScreen(from, to, frames);
        while (Pointer.Pending > 0) yield return null;
        yield return null;
    }

    /// <summary>Holds a press at one point for the frames, then releases.</summary>
    public IEnumerator HoldScreen(Vector2 at, int frames)
    {
        yield return BeforePressAt(at);
        yield return PlaysByFocus ? FocusHold(at, frames) : PointerHold(at, frames);
    }

    private IEnumerator PointerHold(Vector2 at, int frames)
    {
        Result.Presses++;
        Pointer.HoldAtScreen(at, Math.Max(1, frames));
        Pointer.ReleaseAtScreen(at);
        while (Pointer.Pending > 0) yield return null;
        yield return null;
    }

    /// <summary>The <see cref="BeforePress"/> step for a press at <paramref name="screen"/>, or nothing.</summary>
    public IEnumerator BeforePressAt(Vector2 screen)
        => BeforePress is { } probe ? probe(Engine.Input.HitTest(screen)) : Frames(0);

    public IEnumerator PressBack()
    {
        Result.Presses++;
        Pointer.PressBack();
        while (Pointer.Pending > 0) yield return null;
        yield return null;
    }

    /// <summary>The design-screen point of an object (its rectangle's or collider's centre).</summary>
    public Vector2 ScreenPointOf(GameObject obj) => Targets.ScreenPointOf(Engine, obj);

    public bool IsTappable(string name) => Targets.FindTappable(Engine, name) is not null;

    // ------------------------------------------------------------------ scenes

    /// <summary>Plays the current scene with its recipe until it hands over (fails when no recipe knows it).</summary>
    public IEnumerator PlayScene()
    {
        var scene = SceneName;
        var recipe = Catalogue.CreateRecipe(scene)
            ?? throw Fail("no recipe knows how to play this scene");
        SceneDeadline = Now + ScenePatience;
        yield return recipe.Play(this);
        SceneDeadline = float.PositiveInfinity;
    }

    /// <summary>A recipe that plays several levels in one scene gives each level its own full patience.</summary>
    public void RenewSceneDeadline()
    {
        if (!float.IsPositiveInfinity(SceneDeadline)) SceneDeadline = Now + ScenePatience;
    }

    /// <summary>A recipe was left part-way (a child wandered off): its scene deadline no longer holds.</summary>
    internal void ForgetSceneDeadline() => SceneDeadline = float.PositiveInfinity;

    /// <summary>When the recipe now playing must have finished its scene (checked every frame by the runner).</summary>
    internal float SceneDeadline { get; private set; } = float.PositiveInfinity;

    internal bool IsPastSceneDeadline => Now > SceneDeadline;

    /// <summary>Scene loads so far (a scene that reopens itself counts again).</summary>
    public int Loads => Result.Scenes.Count;

    /// <summary>Waits for the next scene load after the <paramref name="loads"/>-th, whatever its name.</summary>
    public IEnumerator WaitForLoadAfter(int loads, float patience = DefaultPatience)
        => WaitFor(() => Loads > loads, "the scene to hand over to the next one", patience);

    /// <summary>Plays one scene with its recipe and waits until it has handed over.</summary>
    public IEnumerator PlaySceneThrough()
    {
        var loads = Loads;
        yield return PlayScene();
        if (Loads == loads) yield return WaitForLoadAfter(loads);
    }

    /// <summary>Plays scene after scene with their recipes until <paramref name="target"/> is open.</summary>
    public IEnumerator PlayUntilScene(string target, int maxScenes = 40)
    {
        for (var played = 0; SceneName != target; played++)
        {
            if (played >= maxScenes) throw Fail("played " + maxScenes + " scenes without reaching " + target);
            yield return PlaySceneThrough();
        }
    }
}
