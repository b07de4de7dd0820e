using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.Core;

/// <summary>The whole game installed in a fresh headless run, with the repository's art and sounds.</summary>
public class GameRun : IDisposable
{
    public GameRun()
    {
        ProcessWideState.ResetAll();
        Host = new HeadlessHost(assetsDirectory: AssetsDirectory);
        GameBootstrap.Install(Host.Engine);
    }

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
