using System.Collections.Concurrent;
using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Texts;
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

    /// <summary>Seconds before a grown-up called to the goodbye screen is there to press its button.</summary>
    public const float ComingOverSeconds = 8f;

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

    /// <summary>On the play-time goodbye screen: presses its grown-up button and answers the gate, so play goes on.</summary>
    public static IEnumerator LiftPlayTimeRest(AutoplayPlayer player)
    {
        player.Engine.Log.Info("autoplay: the grown-up lifts the play-time rest");
        yield return player.Seconds(ComingOverSeconds);
        yield return player.Tap(PipKitchen.Game.GrownUps.Corner.GoodbyeScreen.GrownUpButton);
        yield return AnswerGate(player);
        yield return player.WaitFor(() => PipKitchen.Game.GrownUps.Corner.PlayTimeLimit.Of(player.Engine) is not { IsResting: true }, "the play-time rest to lift");
    }

    /// <summary>Reads the question on the open gate, types its answer and presses OK.</summary>
    public static IEnumerator AnswerGate(AutoplayPlayer player)
    {
        yield return player.WaitFor(() => player.IsTappable(G.Ok), "the grown-up gate's question");
        yield return player.Seconds(ReadingSeconds);
        var question = player.Engine.Find(G.Question)?.GetComponent<PipKitchen.Engine.Text>()?.Content ?? "";
        var answer = WorkOut(question, GameTexts.Of(player.Engine)) ?? throw player.Fail("the grown-up could not read the gate's question '" + question + "'");
        foreach (var digit in answer.ToString(System.Globalization.CultureInfo.InvariantCulture))
            yield return player.Tap(G.Key(digit - '0'));
        yield return player.Tap(G.Ok);
        yield return player.WaitFor(() => GrownUpGate.Of(player.Engine) is not { IsOpen: true }, "the grown-up gate to close");
    }

    /// <summary>The answer to "What is [number] plus|take away|times [number]?" with the numbers in words, or null.</summary>
    public static int? WorkOut(string question) => WorkOut(question, "What is {0} {1} {2}?", ["plus", "take away", "times"], "en");

    /// <summary>The answer to the question as the gate writes it in the language in use, or null.</summary>
    public static int? WorkOut(string question, GameTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        string[] operations = [texts[GrownUpQuestion.KindKey(SumKind.Plus)], texts[GrownUpQuestion.KindKey(SumKind.Minus)], texts[GrownUpQuestion.KindKey(SumKind.Times)]];
        return WorkOut(question, texts[GrownUpQuestion.FrameKey], operations, texts.Language);
    }

    /// <summary>
    /// Reads a question written in <paramref name="frame"/> ("{0}" and "{2}" the numbers in words, "{1}" one of
    /// <paramref name="operations"/>: plus, minus, times) the way a grown-up who speaks the language would.
    /// </summary>
    public static int? WorkOut(string question, string frame, IReadOnlyList<string> operations, string language)
    {
        var first = frame.IndexOf("{0}", StringComparison.Ordinal);
        var last = frame.IndexOf("{2}", StringComparison.Ordinal);
        if (first < 0 || last < first) return null;
        var prefix = frame[..first];
        var suffix = frame[(last + 3)..];
        var text = (question ?? "").Trim();
        if (text.Length < prefix.Length + suffix.Length
            || !text.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) || !text.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)) return null;
        text = text[prefix.Length..^suffix.Length].ToLowerInvariant();
        for (var i = 0; i < operations.Count && i < Sums.Length; i++)
        {
            var word = " " + operations[i].ToLowerInvariant() + " ";
            var at = text.IndexOf(word, StringComparison.Ordinal);
            if (at < 0) continue;
            var a = ReadNumber(text[..at], language);
            var b = ReadNumber(text[(at + word.Length)..], language);
            return a is null || b is null ? null : Sums[i](a.Value, b.Value);
        }
        return null;
    }

    private static readonly Func<int, int, int>[] Sums = [(a, b) => a + b, (a, b) => a - b, (a, b) => a * b];

    // Every number the gate can write, by language: pure words, made once.
    private static readonly ConcurrentDictionary<string, Dictionary<string, int>> Readers = new(StringComparer.OrdinalIgnoreCase);

    private static int? ReadNumber(string words, string language)
    {
        var reader = Readers.GetOrAdd(language, static code =>
        {
            var table = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var n = 0; n <= GrownUpQuestion.Largest; n++) table[NumberWords.Of(n, code).ToLowerInvariant()] = n;
            return table;
        });
        return reader.TryGetValue(words.Trim(), out var n) ? n : null;
    }
}
