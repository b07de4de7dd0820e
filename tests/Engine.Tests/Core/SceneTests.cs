/*
 * Checks when scene changes take effect and what they leave alive. TwoScenes registers two scenes,
 * each building one named object, and loads the first, so finding that object tells which scene
 * was built. Load and LoadAsync put in a request that a later step carries out, and
 * ApplyPendingNow carries it out early. The final test is separate and covers the ranges of
 * GameRandom.
 */
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Core;

public sealed class SceneTests
{
    private static HeadlessHost TwoScenes()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("First", 0, e => e.CreateObject("first-thing"));
        host.Engine.Scenes.Register("Second", 1, e => e.CreateObject("second-thing"));
        host.Load("First");
        return host;
    }

    [Fact]
    public void LoadHappensAtTheEndOfTheFrameAndReplacesAllButKeptObjects()
    {
        using var host = TwoScenes();
        var e = host.Engine;
        var music = e.CreateObject("Music");
        e.CreateObject("Note", music.Transform);
        e.Scenes.KeepAcrossLoads(music);
        var first = e.Find("first-thing")!;
        e.Scenes.Load("Second");
        // Load has only put in the request here: the old scene and its objects must stay usable
        // until the frame is stepped.
        Assert.Equal("First", e.Scenes.ActiveSceneName);
        Assert.True(first.IsAlive());
        host.Step();
        Assert.Equal("Second", e.Scenes.ActiveSceneName);
        Assert.False(first.IsAlive());
        Assert.NotNull(e.Find("second-thing"));
        // Music alone was marked as kept, so finding the note by its path shows that children
        // survive with their parent.
        Assert.NotNull(e.Find("Music/Note"));
        // The same request by build index instead of name; index 0 is First.
        e.Scenes.Load(0);
        host.Step();
        Assert.Equal(0, e.Scenes.ActiveSceneIndex);
        Assert.NotNull(e.Find("Music"));
    }

    [Fact]
    public void A_waiting_load_can_be_built_before_the_next_frame_once()
    {
        using var host = TwoScenes();
        var e = host.Engine;
        // With nothing requested there is nothing to apply, and the call says so by returning
        // false.
        Assert.False(e.Scenes.ApplyPendingNow());
        e.Scenes.Load("Second");
        Assert.True(e.Scenes.ApplyPendingNow());
        Assert.Equal("Second", e.Scenes.ActiveSceneName);
        var second = e.Find("second-thing")!;
        host.Step();
        // The frame that follows does not build the scene a second time.
        Assert.Same(second, e.Find("second-thing"));
        Assert.Equal(0, e.Log.ErrorCount);
    }

    [Fact]
    public void UnknownSceneLogsAndChangesNothing()
    {
        using var host = TwoScenes();
        host.Engine.Scenes.Load("Weapons 2D");
        host.Engine.Scenes.Load(99);
        Assert.Null(host.Engine.Scenes.LoadAsync("Nope"));
        host.Step();
        Assert.Equal("First", host.Engine.Scenes.ActiveSceneName);
        // The bad name, the bad index and the bad async load each log one error, which makes
        // three.
        Assert.Equal(3, host.Engine.Log.ErrorCount);
        Assert.Contains(host.Engine.Log.Lines, l => l.Contains("'Weapons 2D' is not in the build list"));
    }

    /// <summary>
    /// Lets the test set how far asset preparation has come, so that progress can be checked
    /// without real loading.
    /// </summary>
    private sealed class SlowPreparer : IAssetPreparer
    {
        public float Value;
        public void Begin(string sceneName) { }
        public float Progress(string sceneName) => Value;
    }

    [Fact]
    public void AsyncLoadReportsProgressUpToNinetyPercentAndWaitsForActivation()
    {
        using var host = TwoScenes();
        var prep = new SlowPreparer();
        host.Engine.Scenes.Preparer = prep;
        var op = host.Engine.Scenes.LoadAsync("Second")!;
        op.AllowSceneActivation = false;
        prep.Value = 0.5f;
        host.Step();
        // Preparation fills the first 0.9 of the progress, so half prepared reads 0.5 × 0.9 =
        // 0.45.
        Assert.Equal(0.45f, op.Progress, 3);
        prep.Value = 1f;
        host.StepFrames(3);
        // Fully prepared assets stop at 0.9 while activation is held back, however many frames
        // pass; the last tenth comes with the scene change.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("First", host.Engine.Scenes.ActiveSceneName);
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Second", host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void RandomRangesFollowTheGameConventions()
    {
        // The fixed seed makes the 5000 draws the same on each run, so the check for the highest
        // value cannot fail by chance now and then.
        var r = new GameRandom(1);
        var sawMax = false;
        for (var i = 0; i < 5000; i++)
        {
            var n = r.Range(0, 3);
            // The integer range leaves out its upper end, so Range(0, 3) gives 0, 1 or 2. For
            // floats the check allows both ends.
            Assert.InRange(n, 0, 2);
            var f = r.Range(0f, 1f);
            Assert.InRange(f, 0f, 1f);
            if (n == 2) sawMax = true;
        }
        Assert.True(sawMax);
        // An empty integer range gives its lower end and does not throw.
        Assert.Equal(5, r.Range(5, 5));
        Assert.Equal(new GameRandom(7).Range(0, 1000), new GameRandom(7).Range(0, 1000));
    }
}
