using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.Core;

/// <summary>A fresh process as the game sees it: static state reset and a headless engine with its own data folder.</summary>
public class FreshRun : IDisposable
{
    public FreshRun()
    {
        ProcessWideState.ResetAll();
        Host = new HeadlessHost();
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;

    public void Dispose()
    {
        Host.Dispose();
        ProcessWideState.ResetAll();
        GC.SuppressFinalize(this);
    }
}
