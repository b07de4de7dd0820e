using PipKitchen.Autoplay;
using PipKitchen.Engine;
using PipKitchen.Game.GrownUps;
using G = PipKitchen.Game.GrownUps.GrownUpGateLayout;

namespace PipKitchen.Game.Tests.GrownUps;

/// <summary>A grown-up at the open gate in a test: reads the question off the card and types with the pointer.</summary>
internal static class GrownUp
{
    public static string Question(GameEngine engine)
        => engine.Find(G.Question)?.GetComponent<Text>()?.Content ?? throw new Xunit.Sdk.XunitException("the grown-up gate shows no question");

    /// <summary>Types <paramref name="keys"/> ("472" then "OK" or not) on the pad.</summary>
    public static void Type(HeadlessHost host, string keys, bool ok = true)
    {
        foreach (var key in keys) Press(host, G.Key(key - '0'));
        if (ok) Press(host, G.Ok);
    }

    /// <summary>Works the question out and answers it.</summary>
    public static void Pass(HeadlessHost host)
    {
        var answer = ScriptedGrownUp.WorkOut(Question(host.Engine), PipKitchen.Game.Texts.GameTexts.Of(host.Engine)) ?? throw new Xunit.Sdk.XunitException("unreadable question: " + Question(host.Engine));
        Type(host, answer.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static GrownUpGate Gate(GameEngine engine) => GrownUpGate.Of(engine) ?? throw new Xunit.Sdk.XunitException("no grown-up gate in this run");

    private static void Press(HeadlessHost host, string name)
    {
        var key = host.Engine.Find(name) ?? throw new Xunit.Sdk.XunitException("no active key '" + name + "'");
        host.Pointer.TapObject(host.Engine, key);
        host.StepFrames(3);
    }
}
