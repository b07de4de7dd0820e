using PipKitchen.Autoplay;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.Core;

/// <summary>The whole game installed in a fresh headless run, with the repository's art and sounds.</summary>
public class GameRun : IDisposable
{
    /// <param name="environment">The system's locale variables the game reads on its first start (none: English).</param>
    public GameRun(Func<string, string?>? environment = null) : this(null, environment) { }

    /// <summary>A run on <paramref name="dataDirectory"/>, kept after the run (null: a fresh folder of its own).</summary>
    public GameRun(string? dataDirectory, Func<string, string?>? environment = null)
    {
        ProcessWideState.ResetAll();
        Host = new HeadlessHost(dataDirectory: dataDirectory, assetsDirectory: AssetsDirectory);
        GameBootstrap.Install(Host.Engine, environment: environment);
        // Menu tests start after the grown-ups' privacy consent; the consent panel's own tests take it back.
        Host.Engine.Prefs.SetInt(saved_keys.PrivacyPolicy, 1);
        Host.Engine.Prefs.SetInt(saved_keys.privacy, 1);
        // Synthesising every sound takes a while; make them once for all tests and hand each run the same clips.
        // The shared voice prompts are the English ones; another language keeps its own.
        if (PipKitchen.Game.Texts.GameTexts.Of(Host.Engine).Language == PipKitchen.Game.Texts.TextTable.English)
            foreach (var name in SharedClips.Value.Names) Host.Engine.Clips.Add(SharedClips.Value.Get(name)!);
    }

    private static readonly Lazy<ClipLibrary> SharedClips = new(() =>
    {
        var library = new ClipLibrary();
        PipKitchen.Game.Sound.GameSounds.RegisterAll(library, Path.Combine(FindAssets(), GameBootstrap.VoiceFolder), PipKitchen.Game.Texts.TextTable.Load(FindAssets(), out _));
        library.PreloadAll();
        return library;
    });

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;

    public static string AssetsDirectory { get; } = FindAssets();

    /// <summary>Opens a scene and lets it start.</summary>
    public void Open(string scene)
    {
        Host.Load(scene);
        Host.StepFrames(2);
    }

    /// <summary>Taps the named object where a finger would.</summary>
    public void Tap(string name)
    {
        var obj = Engine.Find(name) ?? throw new Xunit.Sdk.XunitException("no active object '" + name + "' in " + Engine.Scenes.ActiveSceneName);
        Host.Pointer.TapObject(Engine, obj);
        Host.StepFrames(3);
    }

    /// <summary>Waits until <paramref name="name"/> can take a press, then taps it.</summary>
    public void TapWhenReady(string name)
    {
        Xunit.Assert.True(Host.RunUntil(() => NextThing.CanTakePress(Engine, Engine.Find(name)), 20f), name + " never came ready");
        Tap(name);
    }

    /// <summary>Waits until <paramref name="item"/> can be pressed and has stopped moving, then drags it onto <paramref name="onto"/> and lets go.</summary>
    public void CarryWhenReady(string item, string onto)
    {
        Xunit.Assert.True(Host.RunUntil(() => NextThing.CanTakePress(Engine, Engine.Find(item)) && !Engine.Tweens.IsTweening(Engine.Find(item)!), 20f), item + " never came ready");
        Host.Pointer.PressObject(Engine, Engine.Find(item)!);
        Host.Pointer.DragTo(Engine, ScriptedPointer.CentreOf(Engine, Engine.Find(onto)!), 24);
        Host.StepFrames(30);
        Host.Pointer.Release();
        Host.StepFrames(4);
    }

    /// <summary>
    /// Plays an autoplay route frame by frame until it is over or the time is up. Whatever the route, the game
    /// must keep its promises on the way (the invariant checker runs after every frame).
    /// </summary>
    public AutoplayRunner PlayRoute(string route, float maxSeconds)
    {
        var run = AutoplayRunner.Start(Engine, Host.Pointer, route);
        for (var frame = 0; frame < maxSeconds * 60 && !run.IsOver; frame++)
        {
            run.BeforeFrame();
            Host.Step();
        }
        Xunit.Assert.True(run.Result.InvariantViolationCount == 0,
            "route " + route + " broke the game's promises: " + string.Join("; ", run.Result.InvariantViolations.Take(5)));
        return run;
    }

    /// <summary>Copies the run's error and exception lines to the test output, so a failure shows its cause.</summary>
    public void WriteProblemLines(Xunit.Abstractions.ITestOutputHelper output)
    {
        foreach (var line in Engine.Log.Lines)
            if (line.StartsWith("error", StringComparison.Ordinal) || line.StartsWith("exception", StringComparison.Ordinal)) output.WriteLine(line);
    }

    public void Dispose()
    {
        Host.Dispose();
        ProcessWideState.ResetAll();
        GC.SuppressFinalize(this);
    }

    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PipKitchen.slnx"))) return Path.Combine(dir.FullName, "assets");
        throw new InvalidOperationException("Cannot find the repository root above the test binaries.");
    }
}
