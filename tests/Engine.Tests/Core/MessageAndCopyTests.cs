/*
 * Checks two ways the engine reaches into components: calling an operation by name through
 * SendMessage, and cloning a template with Instantiate. Both tests start from Loaded, which
 * registers and loads an empty scene. The message test reads its results from Probe's journal,
 * Other's fields and the engine log; the copy test fills a Probe on a template, instantiates it
 * and compares the two object trees.
 */
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Core;

public sealed class MessageAndCopyTests
{
    private sealed class Other : Behaviour
    {
        public int Pings;
        public string? Got;
        public void Ping() => Pings++;
        public void Take(string s) => Got = s;
    }

    private static HeadlessHost Loaded()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("s", 0, _ => { });
        host.Load("s");
        return host;
    }

    [Fact]
    public void SendMessageRunsTheOperationOnEveryComponentThatHasIt()
    {
        using var host = Loaded();
        var go = host.Engine.CreateObject("target");
        var j = new List<string>();
        var p = go.AddComponent<Probe>(); p.Journal = j; p.Label = "p";
        var o = go.AddComponent<Other>();
        go.SendMessage("Ping");
        go.SendMessage("Ping");
        Assert.Equal(2, o.Pings);
        // Probe and Other sit on the same object, so two sends must reach both of them: one
        // receiver does not use the message up.
        Assert.Equal(2, j.Count(x => x == "p.Ping"));
        go.SendMessage("Take", "hello");
        Assert.Equal("hello", o.Got);

        go.SendMessage("Nobody");
        Assert.Contains(host.Engine.Log.Lines, l => l.Contains("'Nobody' has no receiver on target"));
        go.SendMessage("Boom");
        // The exception ends up in the log with message, object and component, and does not come
        // out of SendMessage; if it did, the test would stop at the call above.
        Assert.Contains(host.Engine.Log.Lines, l => l.Contains("message Boom on target (Probe)") && l.Contains("boom"));
        go.SendMessage("Steps"); // an operation returning a routine runs as one
        Assert.Contains("p.step0", j);
    }

    [Fact]
    public void CopiesRepointReferencesInsideTheTreeAndKeepOutsideOnes()
    {
        using var host = Loaded();
        var e = host.Engine;
        var outside = e.CreateObject("outside");
        var template = e.CreateTemplate("Burger");
        var top = e.CreateTemplateChild("Top", template);
        var tp = template.AddComponent<Probe>();
        var childProbe = top.AddComponent<Probe>();
        tp.Other = top;
        tp.OtherProbe = childProbe;
        tp.Links.Add(outside);
        // One link points outside the template and one inside it, so a single list shows both
        // rules: index 0 must stay as it is and index 1 must be repointed.
        tp.Links.Add(top);
        tp.Numbers = new[] { 4, 5 };
        tp.Hidden = 99;
        tp.Kept = 42;
        top.Transform.LocalPosition = new Vector3(0, 1, 0);

        host.Step();
        Assert.Equal(0, tp.Updates); // templates never wake

        var copy = e.Instantiate(template, new Vector3(3, 0, 0), Vector3.Zero);
        var cp = copy.GetComponent<Probe>()!;
        var copiedTop = copy.Transform.Find("Top")!.GameObject;
        Assert.NotSame(template, copy);
        Assert.Same(copiedTop, cp.Other);
        Assert.Same(copiedTop.GetComponent<Probe>(), cp.OtherProbe);
        Assert.Same(outside, cp.Links[0]);
        Assert.Same(copiedTop, cp.Links[1]);
        Assert.NotSame(tp.Links, cp.Links);
        Assert.NotSame(tp.Numbers, cp.Numbers);
        Assert.Equal(new[] { 4, 5 }, cp.Numbers);
        Assert.Equal(7, cp.Hidden);  // private fields start fresh
        Assert.Equal(42, cp.Kept);   // [SerializeField] ones are copied
        // The child keeps its local offset (0, 1, 0) under the copy's position (3, 0, 0), which
        // gives (3, 1, 0).
        Assert.Equal(new Vector3(3, 1, 0), copiedTop.Transform.Position);
        host.Step();
        Assert.Equal(1, cp.Updates);
    }
}
