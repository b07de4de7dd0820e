/*
 * Pins down when behaviours are woken, started, updated, disabled and destroyed, and what finds
 * and parenting do around that. Most tests load a small scene through SceneWith, attach Probe
 * components that write "label.Event" into a shared journal, step the host frame by frame and
 * compare the journal. The order of entries is the contract, so a change in engine timing shows up
 * here as a different list.
 */
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// The build callback runs while the scene loads, so entries from waking are already in the
    /// journal on return. The caller owns the host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, List<string> Journal) SceneWith(Action<GameEngine, List<string>> build)
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.Engine.Scenes.Register("s", 0, e => build(e, journal));
        host.Load("s");
        return (host, journal);
    }

    [Fact]
    public void SceneObjectsWakeInHierarchyOrderThenStartOnTheFirstFrame()
    {
        var (host, j) = SceneWith((e, j) =>
        {
            // Journal and Label are set after AddComponent and still appear in the Awake entries,
            // because waking waits until the whole build callback has returned.
            var a = e.CreateObject("a").AddComponent<Probe>(); a.Journal = j; a.Label = "a";
            var b = e.CreateObject("b", a.Transform).AddComponent<Probe>(); b.Journal = j; b.Label = "b";
            j.Add("built");
        });
        using (host)
        {
            // "built" comes first for that reason. Each object is then woken and enabled before
            // the next, parent before child.
            Assert.Equal(new[] { "built", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, j);
            host.Step();
            // Skips the five entries from loading. All starts come before the first update of the
            // frame.
            Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update" }, j.Skip(5));
        }
    }

    [Fact]
    public void ObjectCreatedDuringUpdateWakesAtOnceAndStartsNextFrameBeforeItsFirstUpdate()
    {
        var (host, j) = SceneWith((e, j) => { });
        using (host)
        {
            var spawner = host.Engine.CreateObject("spawner").AddComponent<SpawnOnFirstUpdate>();
            spawner.Journal = j;
            host.Step();
            // The object was made in the middle of a frame: it is awake at once, but gets neither
            // Start nor Update in that frame.
            Assert.Equal(new[] { "n.Awake", "n.OnEnable" }, j);
            host.Step();
            Assert.Equal(new[] { "n.Awake", "n.OnEnable", "n.Start", "n.Update" }, j);
        }
    }

    /// <summary>
    /// Creates one probe from inside Update, the moment at which the timing of a new object
    /// matters.
    /// </summary>
    private sealed class SpawnOnFirstUpdate : Behaviour
    {
        public List<string>? Journal;
        private bool _done;
        protected internal override void Update()
        {
            if (_done) return;
            _done = true;
            var n = Engine.CreateObject("n");
            // Kept inactive while the probe is set up, so that Journal and Label are in place when
            // SetActive(true) wakes it.
            n.SetActive(false);
            var p = n.AddComponent<Probe>();
            p.Journal = Journal; p.Label = "n";
            n.SetActive(true);
        }
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenActivatedAndDisableEnableFollowActivity()
    {
        var (host, j) = SceneWith((e, j) => { });
        using (host)
        {
            var go = host.Engine.CreateObject("x");
            go.SetActive(false);
            var p = go.AddComponent<Probe>(); p.Journal = j; p.Label = "x";
            host.Step();
            // Even a full frame brings nothing, not even Awake, while the object is inactive.
            Assert.Empty(j);
            go.SetActive(true);
            host.Step();
            go.SetActive(false);
            // With the component disabled, activating the object again must not bring OnEnable.
            // The journal therefore ends at the single OnDisable.
            p.Enabled = false; // no OnEnable/OnDisable while inactive
            go.SetActive(true);
            Assert.Equal(new[] { "x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.OnDisable" }, j);
        }
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndRunsDisableThenDestroyOnChildrenToo()
    {
        var (host, j) = SceneWith((e, j) => { });
        using (host)
        {
            var parent = host.Engine.CreateObject("p");
            var pp = parent.AddComponent<Probe>(); pp.Journal = j; pp.Label = "p";
            var child = host.Engine.CreateObject("c", parent.Transform);
            var cp = child.AddComponent<Probe>(); cp.Journal = j; cp.Label = "c";
            // Gets Awake and Start out of the way, so that after the clear the journal holds only
            // what follows.
            host.Step();
            j.Clear();
            host.Engine.Destroy(parent);
            // Destroy only marks the object: until the next step has run it is alive and can still
            // be found.
            Assert.True(parent.IsAlive());
            Assert.Same(parent, host.Engine.Find("p"));
            host.Step();
            Assert.False(parent.IsAlive());
            Assert.False(child.IsAlive());
            Assert.Null(host.Engine.Find("c"));
            Assert.Contains("p.OnDisable", j);
            Assert.Contains("c.OnDestroy", j);
            // The child is never destroyed by name; it goes with its parent and gets OnDisable
            // before OnDestroy.
            Assert.True(j.IndexOf("c.OnDisable") < j.IndexOf("c.OnDestroy"));
        }
    }

    [Fact]
    public void DestroyAfterDelayAndDestroyOfOneComponent()
    {
        var (host, _) = SceneWith((e, j) => { });
        using (host)
        {
            var a = host.Engine.CreateObject("a");
            var b = host.Engine.CreateObject("b");
            var probe = b.AddComponent<Probe>();
            host.Engine.Destroy(a, 0.5f);
            // Destroying a component takes it off its object and leaves the object alive.
            host.Engine.Destroy(probe);
            host.Step();
            Assert.Null(b.GetComponent<Probe>());
            Assert.True(b.IsAlive());
            // One frame and 0.4 s fall short of the 0.5 s delay; another 0.2 s goes past it.
            host.AdvanceSeconds(0.4f);
            Assert.True(a.IsAlive());
            host.AdvanceSeconds(0.2f);
            Assert.False(a.IsAlive());
        }
    }

    [Fact]
    public void FindByNameAndTagSeesOnlyActiveObjects()
    {
        var (host, _) = SceneWith((e, j) =>
        {
            var a = e.CreateObject("Donut_Controller"); a.Tag = "btn";
            var hidden = e.CreateObject("Hidden"); hidden.Tag = "btn"; hidden.SetActive(false);
            e.CreateObject("Child", a.Transform).Tag = "Eat";
        });
        using (host)
        {
            Assert.NotNull(host.Engine.Find("Donut_Controller"));
            Assert.Null(host.Engine.Find("Hidden"));
            // A slash walks from parent to child by name.
            Assert.NotNull(host.Engine.Find("Donut_Controller/Child"));
            // Two objects carry this tag, but the inactive one is left out.
            Assert.Single(host.Engine.FindGameObjectsWithTag("btn"));
            Assert.Equal("Child", host.Engine.FindWithTag("Eat")!.Name);
        }
    }

    [Fact]
    public void AnExceptionInOneUpdateIsLoggedAndTheFrameGoesOn()
    {
        var (host, _) = SceneWith((e, j) => { });
        using (host)
        {
            host.Engine.CreateObject("bad").AddComponent<ThrowsInUpdate>();
            var good = host.Engine.CreateObject("good").AddComponent<Probe>();
            host.StepFrames(3);
            // The throwing object was created first, so its exception must not keep later objects
            // from updating. Three exceptions in three frames also show that it isn't switched off
            // after the first.
            Assert.Equal(3, good.Updates);
            Assert.Equal(3, host.Engine.Log.ExceptionCount);
            // The log line has to name the method, the object and the component type, so the
            // culprit can be found.
            Assert.Contains(host.Engine.Log.Lines, l => l.Contains("Update of bad (ThrowsInUpdate)") && l.Contains("kaput"));
        }
    }

    private sealed class ThrowsInUpdate : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("kaput");
    }

    [Fact]
    public void SetParentKeepsOrDropsTheWorldPlace()
    {
        var (host, _) = SceneWith((e, j) => { });
        using (host)
        {
            var e = host.Engine;
            var parent = e.CreateObject("p");
            parent.Transform.Position = new System.Numerics.Vector3(2, 1, 0);
            parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
            var child = e.CreateObject("c");
            child.Transform.Position = new System.Numerics.Vector3(4, 3, 0);
            child.Transform.SetParent(parent.Transform, worldPositionStays: true);
            Assert.Equal(new System.Numerics.Vector3(4, 3, 0), child.Transform.Position);
            // The local place is worked out backwards through the parent at (2, 1) with scale 2:
            // (4 - 2) / 2 = 1 and (3 - 1) / 2 = 1.
            Assert.Equal(new System.Numerics.Vector3(1, 1, 0), child.Transform.LocalPosition);
            var other = e.CreateObject("o");
            other.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
            other.Transform.SetParent(parent.Transform, worldPositionStays: false);
            // Here the local place (1, 0) is kept and the world place moves: 2 + 2 * 1 = 4 and 1 +
            // 2 * 0 = 1.
            Assert.Equal(new System.Numerics.Vector3(4, 1, 0), other.Transform.Position);
            // New children go to the end, after the one attached above.
            Assert.Equal(1, other.Transform.GetSiblingIndex());
            other.Transform.SetAsFirstSibling();
            Assert.Same(other.Transform, parent.Transform.GetChild(0));
        }
    }
}
