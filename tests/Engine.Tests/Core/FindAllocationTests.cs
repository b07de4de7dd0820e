using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Core;

/// <summary>Game code finds objects by name, tag and component every frame, so finds must leave no garbage.</summary>
public sealed class FindAllocationTests
{
    private sealed class Marker : Behaviour { }

    private sealed class Finder : Behaviour
    {
        public int Found;
        protected internal override void Update()
        {
            if (Engine.Find("leaf_4_1") is not null) Found++;
            if (Engine.FindWithTag("Eat") is not null) Found++;
            if (Engine.FindObjectOfType<Marker>() is not null) Found++;
            if (Engine.Find("nowhere") is null) Found++;
        }
    }

    private static void Build(GameEngine e)
    {
        // Five roots, each a chain four deep with two leaves per level; the markers sit in the last root.
        for (var r = 0; r < 5; r++)
        {
            var parent = e.CreateObject("root_" + r).Transform;
            for (var d = 0; d < 4; d++)
            {
                for (var l = 0; l < 2; l++) e.CreateObject("leaf_" + r + "_" + l, parent);
                parent = e.CreateObject("level_" + r + "_" + d, parent).Transform;
            }
            if (r == 4) { parent.GameObject.Tag = "Eat"; parent.GameObject.AddComponent<Marker>(); }
        }
        e.CreateObject("finder").AddComponent<Finder>();
    }

    [Fact]
    public void Finding_by_name_tag_and_component_every_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("finds", 0, Build);
        host.Load("finds");
        host.StepFrames(60);
        var finder = host.Engine.Find("finder")!.GetComponent<Finder>()!;

        var found = finder.Found;
        var first = AllocatedOver600Frames(host);
        // Garbage from the finds shows in every window; a one-off that a busy machine runs late (the
        // runtime finishing its warm-up of a method) shows in one, so then the next window must be clean.
        var second = first == 0 ? 0 : AllocatedOver600Frames(host);

        Assert.Equal(4 * 600 * (first == 0 ? 1 : 2), finder.Found - found);
        Assert.True(second == 0, $"600 frames of finds allocated {first} bytes, the next 600 {second}");
    }

    private static long AllocatedOver600Frames(HeadlessHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(600);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Finds_return_the_first_match_in_hierarchy_order_past_hidden_and_destroyed_objects()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        host.Engine.Scenes.Register("order", 0, _ =>
        {
            var hidden = e.CreateObject("a");
            e.CreateObject("twin", hidden.Transform).Tag = "Eat";
            hidden.SetActive(false);
            var gone = e.CreateObject("b");
            e.CreateObject("twin", gone.Transform).Tag = "Eat";
            var deep = e.CreateObject("c");
            var middle = e.CreateObject("m", deep.Transform);
            e.CreateObject("twin", middle.Transform).Tag = "Eat";
            e.CreateObject("twin").Tag = "Eat";
        });
        host.Load("order");
        e.Destroy(e.Find("b"));
        host.Step();

        Assert.Same(e.Find("c/m/twin"), e.Find("twin"));
        Assert.Same(e.Find("c/m/twin"), e.FindWithTag("Eat"));
        Assert.Equal(2, e.FindGameObjectsWithTag("Eat").Length);
    }
}
