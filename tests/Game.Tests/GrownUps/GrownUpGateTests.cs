/*
 * Checks that a link opens only after the gate's question is answered, using fake services so that
 * the opened addresses can be counted. The constructor installs the fakes, opens the main menu and
 * clears the rating pop-up; RequestLink then asks for a link and leaves the gate open. Tests
 * answer by the pad through GrownUp, or by random presses, and compare the gate's phase with the
 * fake's list. Several tests move the clock forward, as wrong answers and rests end by time.
 */
using System.Globalization;
using System.Numerics;
using PipKitchen.Autoplay;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps;
using PipKitchen.Game.Tests.Core;
using PipKitchen.Game.Tests.Fakes;
using Xunit.Abstractions;
using G = PipKitchen.Game.GrownUps.GrownUpGateLayout;
using L = PipKitchen.Game.Scenes.Promo.PromoLayout;

namespace PipKitchen.Game.Tests.GrownUps;

/// <summary>The grown-up gate over the built main menu, pressed through the pointer.</summary>
public sealed class GrownUpGateTests : GameRun
{
    private const string Store = "https://127.0.0.1/store?id=org.pipkitchen.game";

    private readonly FakePlatform _platform = new();
    private readonly ITestOutputHelper _output;

    public GrownUpGateTests(ITestOutputHelper output)
    {
        _output = output;
        // Installed before the menu opens, so that whatever the menu asks of the platform reaches
        // the fakes.
        GameServices.Of(Engine)!.Platform = _platform.Bundle();
        Open(SceneNames.MainMenu);
        if (Engine.Find(L.RatePopUp) is not null) Tap(L.RateClose);
    }

    private GrownUpGate Gate => GrownUp.Gate(Engine);

    /// <summary>
    /// The gate may open asking or resting, so callers that need a question have to check Phase.
    /// </summary>
    private void RequestLink()
    {
        GameServices.Of(Engine)!.OpenLink(Store);
        Host.Step();
        Assert.True(Gate.IsOpen);
    }

    private void Digits(string typed, bool ok) => GrownUp.Type(Host, typed, ok);

    /// <summary>
    /// Taken from the gate itself, not from the words on the card. It fails when no question is
    /// set, so the gate has to be asking.
    /// </summary>
    private string Answer() => GrownUp.Gate(Engine).CurrentQuestion!.Answer.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void A_childs_random_presses_open_no_link_in_a_thousand_requests()
    {
        // The fixed seed repeats the same presses on each run, so a failure can be played again.
        var random = new Random(2112);
        int keyPresses = 0, oks = 0, keypadAttempts = 0;
        for (var request = 0; request < 1000; request++)
        {
            RequestLink();
            // Wrong answers put the gate to rest, so not every request brings up the keypad.
            if (Gate.Phase == GatePhase.Asking) keypadAttempts++;
            // Every other request the child keeps to the card, where the keys are; the others go anywhere on the screen.
            var onCard = request % 2 == 1;
            for (var press = 0; press < 40 && Gate.IsOpen; press++)
            {
                // Next leaves out its upper bound: on the card x runs from 230 to 1049 and y from
                // 60 to 619, elsewhere over the whole 1280 × 720 screen.
                var at = onCard
                    ? new Vector2(random.Next(230, 1050), random.Next(60, 620))
                    : new Vector2(random.Next(1280), random.Next(720));
                // Looked up before the press, because the press itself may close the gate or
                // change what lies there.
                var hit = Engine.Input.HitTest(at)?.Name ?? "";
                if (hit.StartsWith("Gate_Key", StringComparison.Ordinal) && Gate.Phase == GatePhase.Asking) keyPresses++;
                if (hit == G.Ok && Gate.Phase == GatePhase.Asking) oks++;
                // Mostly quick taps, now and then a long press of up to 5 s.
                var frames = random.Next(10) == 0 ? random.Next(1, 301) : random.Next(1, 12);
                Host.Pointer.HoldAtScreen(at, frames);
                Host.Pointer.ReleaseAtScreen(at);
                // Plays out the whole hold and the release, then one to three idle frames before
                // the next press.
                Host.StepFrames(frames + 1 + random.Next(1, 4));
            }
            // Forty presses may leave the gate open; closing it gives the next request a fresh
            // start.
            if (Gate.IsOpen) Gate.Close();
        }
        _output.WriteLine($"keypad attempts {keypadAttempts}, key presses {keyPresses}, OK presses {oks}");
        Assert.Empty(_platform.Links.Opened);
        // The child really worked the keypad: many attempts reached it and pressed its keys and OK.
        Assert.True(keypadAttempts > 300, "keypad attempts " + keypadAttempts);
        Assert.True(keyPresses > 500 && oks > 50, $"key presses {keyPresses}, OK presses {oks}");
    }

    [Fact]
    public void A_grown_up_who_reads_the_question_passes_in_one_go_and_every_request_asks_a_new_one()
    {
        var questions = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            RequestLink();
            questions.Add(GrownUp.Question(Engine));
            GrownUp.Pass(Host);
            Assert.False(Gate.IsOpen);
        }
        Assert.Equal(12, _platform.Links.Opened.Count);
        // Compares neighbours only; a question may come back later in the dozen.
        for (var i = 1; i < questions.Count; i++) Assert.NotEqual(questions[i - 1], questions[i]);
    }

    [Theory]
    [InlineData("right", true, true)]
    [InlineData("right", false, false)]
    [InlineData("right+digit", true, false)]
    [InlineData("two digits", true, false)]
    [InlineData("off by one", true, false)]
    public void Only_the_three_right_digits_then_OK_pass(string typed, bool ok, bool passes)
    {
        RequestLink();
        var right = Answer();
        // With 472 as the answer, the rows type 472, 4720, 47 and 473. An answer of 999 would give
        // 1000, which is wrong as well.
        var keys = typed switch
        {
            "right" => right,
            "right+digit" => right + "0",
            "two digits" => right[..2],
            _ => (int.Parse(right, CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture),
        };
        Digits(keys, ok);
        Assert.Equal(passes ? 1 : 0, _platform.Links.Opened.Count);
        // Nothing is judged before OK; after OK a wrong answer shows its friendly picture and then closes.
        Assert.Equal(!ok ? GatePhase.Asking : passes ? GatePhase.Closed : GatePhase.Wrong, Gate.Phase);
        if (Gate.Phase == GatePhase.Wrong)
        {
            Assert.NotNull(Engine.Find(G.Wrong));
            Assert.Null(Engine.Find(G.Keypad));
            // A tenth of a second past the picture's time, so rounding over frames cannot leave it
            // open.
            Host.AdvanceSeconds(GrownUpGate.WrongSeconds + 0.1f);
            Assert.False(Gate.IsOpen);
        }
    }

    [Fact]
    public void Three_wrong_answers_in_a_row_rest_the_gate_for_a_minute()
    {
        for (var wrong = 1; wrong <= 3; wrong++)
        {
            RequestLink();
            // Answers lie between 100 and 999, so 000 is wrong whatever the question.
            Digits("000", ok: true);
            // Stops before the wait, so that the phase is read straight after the third answer.
            if (wrong == 3) break;
            Host.AdvanceSeconds(GrownUpGate.WrongSeconds + 0.1f);
            // Closing the gate without an answer neither counts nor breaks the row.
            RequestLink();
            Tap(G.Close);
        }
        Assert.Equal(GatePhase.Resting, Gate.Phase);
        Assert.NotNull(Engine.Find(G.Rest));

        // While it rests, a request shows the resting picture, with no question and no keys to press.
        Host.AdvanceSeconds(30f);
        RequestLink();
        Assert.Equal(GatePhase.Resting, Gate.Phase);
        Assert.Null(Engine.Find(G.Keypad));
        Assert.Null(Engine.Find(G.Question));
        Host.AdvanceSeconds(GrownUpGate.RestPictureSeconds + 0.1f);
        Assert.False(Gate.IsOpen);

        // Thirty seconds and the resting picture's time have already passed, so this wait brings
        // the total to RestSeconds and the extra tenth from above carries it over.
        Host.AdvanceSeconds(WrongAnswerRest.RestSeconds - 30f - GrownUpGate.RestPictureSeconds);
        RequestLink();
        Assert.Equal(GatePhase.Asking, Gate.Phase);
        // A right answer after the rest works at once and opens the one link of this test.
        GrownUp.Pass(Host);
        Assert.Single(_platform.Links.Opened);
    }

    [Fact]
    public void Questions_have_three_digit_answers_written_in_words_and_never_repeat_back_to_back()
    {
        var random = new Random(7);
        // No answer can be -1, so the first question is free of the rule against repeats.
        var last = -1;
        for (var i = 0; i < 3000; i++)
        {
            var q = GrownUpQuestion.Make(random, last);
            Assert.InRange(q.Answer, 100, 999);
            Assert.DoesNotContain(q.Text, char.IsAsciiDigit);
            // Solved from the words alone, which shows that the text and the stored answer agree.
            Assert.Equal(q.Answer, ScriptedGrownUp.WorkOut(q.Text));
            Assert.NotEqual(last, q.Answer);
            last = q.Answer;
        }
    }
}
