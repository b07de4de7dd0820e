using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps;
using PipKitchen.Game.Scenes.Promo;
using G = PipKitchen.Game.GrownUps.GrownUpGateLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// The grown-up beside the child: reads the gate's question off the screen, works it out and types the
/// answer on the keypad with the pointer, as a person would. Routes use it once, as set-up before the route
/// proper, to give the privacy consent on a fresh install; the child's own presses never pass the gate.
/// </summary>
public static class ScriptedGrownUp
{
    /// <summary>Seconds a grown-up takes to read the question before typing.</summary>
    public const float ReadingSeconds = 1f;

    /// <summary>Whether a grown-up has already given the consent that the menu waits for.</summary>
    public static bool HasConsented(PipKitchen.Engine.GameEngine engine)
        => engine.Prefs.GetInt(saved_keys.PrivacyPolicy, 0) == 1 && engine.Prefs.GetInt(saved_keys.privacy, 0) == 1;

    /// <summary>
    /// Set-up: on a run without consent, waits for the menu's consent panel, taps accept and passes the gate.
    /// A run that starts in another scene than the splash or the menu has no consent panel to answer.
    /// </summary>
    public static IEnumerator GiveConsentFirst(AutoplayPlayer player)
    {
        if (HasConsented(player.Engine)) yield break;
        yield return player.WaitFor(() => player.SceneName != SceneNames.Splash && player.SceneName.Length > 0, "the splash to hand over", patience: 15f);
        if (player.SceneName != SceneNames.MainMenu) yield break;
        yield return GiveConsent(player);
    }

    /// <summary>Taps the consent panel's accept button and answers the gate it opens.</summary>
    public static IEnumerator GiveConsent(AutoplayPlayer player)
    {
        yield return player.Tap(PromoLayout.ConsentAccept);
        yield return AnswerGate(player);
        yield return player.WaitFor(() => player.Engine.Find(PromoLayout.ConsentPanel) is null, "the consent panel to close");
    }

    /// <summary>Reads the question on the open gate, types its answer and presses OK.</summary>
    public static IEnumerator AnswerGate(AutoplayPlayer player)
    {
        yield return player.WaitFor(() => player.IsTappable(G.Ok), "the grown-up gate's question");
        yield return player.Seconds(ReadingSeconds);
        var question = player.Engine.Find(G.Question)?.GetComponent<PipKitchen.Engine.Text>()?.Content ?? "";
        var answer = WorkOut(question) ?? throw player.Fail("the grown-up could not read the gate's question '" + question + "'");
        foreach (var digit in answer.ToString(System.Globalization.CultureInfo.InvariantCulture))
            yield return player.Tap(G.Key(digit - '0'));
        yield return player.Tap(G.Ok);
        yield return player.WaitFor(() => GrownUpGate.Of(player.Engine) is not { IsOpen: true }, "the grown-up gate to close");
    }

    /// <summary>The answer to "What is [number] plus|take away|times [number]?" with the numbers in words, or null.</summary>
    public static int? WorkOut(string question)
    {
        var text = (question ?? "").Trim().TrimEnd('?').ToLowerInvariant();
        const string Start = "what is ";
        if (!text.StartsWith(Start, StringComparison.Ordinal)) return null;
        text = text[Start.Length..];
        foreach (var (word, apply) in Operations)
        {
            var at = text.IndexOf(word, StringComparison.Ordinal);
            if (at < 0) continue;
            var a = ReadNumber(text[..at]);
            var b = ReadNumber(text[(at + word.Length)..]);
            return a is null || b is null ? null : apply(a.Value, b.Value);
        }
        return null;
    }

    private static readonly (string Word, Func<int, int, int> Apply)[] Operations =
    [
        (" plus ", (a, b) => a + b),
        (" take away ", (a, b) => a - b),
        (" times ", (a, b) => a * b),
    ];

    private static readonly string[] Units =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten",
        "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];

    private static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    private static int? ReadNumber(string words)
    {
        var total = 0;
        var any = false;
        foreach (var word in words.Split([' ', '-'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "and") continue;
            if (word == "hundred") { total *= 100; continue; }
            var unit = Array.IndexOf(Units, word);
            var ten = Array.IndexOf(Tens, word);
            if (unit >= 0) total += unit;
            else if (ten >= 2) total += ten * 10;
            else return null;
            any = true;
        }
        return any ? total : null;
    }
}
