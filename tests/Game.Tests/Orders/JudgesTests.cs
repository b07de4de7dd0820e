/*
 * Covers the judges from the score arithmetic to the way back to the next order. The first two
 * tests call JudgeScores alone, with fixed functions in place of a random draw. The others open
 * the real Judges scene, advance time and read faces, hands, boards and sounds at chosen moments,
 * so their waits depend on the length of the animations. The last one carries an accepted order
 * through the scene with OrderRun.
 */
using PipKitchen.Game.Core;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Orders;
using PipKitchen.Game.Tests.Core;

namespace PipKitchen.Game.Tests.Orders;

public sealed class JudgesTests
{
    /// <summary>
    /// Each function receives the lower and upper bound of a draw and returns a fixed pick, so Low
    /// and High expose the ends of every judge's range.
    /// </summary>
    private static readonly Func<float, float, float> Low = (a, _) => a;
    private static readonly Func<float, float, float> High = (_, b) => b;
    private static readonly Func<float, float, float> Middle = (a, b) => (a + b) / 2f;

    [Theory]
    // b, lowest and highest scores of judges 1 and 3, judge 2's lowest and highest.
    [InlineData(7f, 6, 8, 7, 7)]
    [InlineData(0f, 0, 1, 0, 1)]
    [InlineData(1f, 0, 2, 0, 2)]
    [InlineData(2f, 1, 3, 2, 2)]
    [InlineData(9f, 8, 10, 9, 10)]
    public void EachJudgeScoresCloseToTheMarks(float b, int sideLow, int sideHigh, int middleLow, int middleHigh)
    {
        var low = JudgeScores.For(b, Low);
        var high = JudgeScores.For(b, High);
        // The tuple runs judge 1, 2, 3. For 7 marks the lowest draw gives (6, 7, 6) and the
        // highest (8, 7, 8); for 9 the top is (10, 10, 10).
        Assert.Equal((sideLow, middleLow, sideLow), low);
        Assert.Equal((sideHigh, middleHigh, sideHigh), high);
    }

    [Fact]
    public void HalvesGoToTheEvenNeighbourAndTheCountNeverDrifts()
    {
        // The draw is always 4.5 here, which rounds to the even 4 and not up to 5; in the same way
        // 2.5 becomes 2.
        Assert.Equal((4, 4, 4), JudgeScores.For(3.5f, (_, _) => 4.5f));
        Assert.Equal(2, JudgeScores.Near(2.5f));
        Assert.Equal((1, 1, 1), JudgeScores.For(1f, Middle));

        var count = 0f;
        var shown = new List<string>();
        // Adding 0.1f over and over gathers rounding error, which could add an extra step or miss
        // 7. The count must show 70 texts, from 0 to 6.9, and then equal 7 exactly.
        while (count < 7f)
        {
            shown.Add(No_Count.CountText(count));
            count = JudgeScores.NextCount(count);
        }
        Assert.Equal(70, shown.Count);
        Assert.Equal(["0", "0.1", "0.2", "0.3"], shown.Take(4));
        Assert.Equal("6.9", shown[^1]);
        Assert.Equal(7f, count);
    }

    [Theory]
    [InlineData(7f, true, "better")]
    [InlineData(6f, true, "better")]
    [InlineData(5f, false, "better")]
    [InlineData(0f, false, "good")]
    public void TheJudgesTasteThenHoldUpTheirBoardsWithHappyOrSadFaces(float marks, bool happy, string verdict)
    {
        using var run = new GameRun();
        run.Open(SceneNames.Judges);
        var show = run.Engine.FindObjectOfType<Judges_Scene_Main>()!;
        var score = No_Count._inst!;
        // No order came along, so the score starts at 0; the marks are set as a finished dish would leave them.
        score.StopAllRoutines();
        score.marks_total = marks;
        // The counter starts again only after the old routines are stopped and the marks are set,
        // so a single count runs towards the new value.
        score.StartRoutine(score.Counter());
        run.Host.AdvanceSeconds(0.3f);
        Assert.True(show.Ch_3_Eat_Anim!.ActiveSelf);
        Assert.False(show.Ch_3_Hand!.ActiveSelf);
        // Nothing to count at 0: the boards go straight to a score.
        if (marks == 0f) Assert.Contains(score.Marks_Text_Ch_1!.Content, new[] { "0/10", "1/10" });
        else Assert.DoesNotContain("/10", score.Marks_Text_Ch_1!.Content);

        // About 3.6 seconds in, the eating is over, and hands, boards and faces are out. Happy
        // lips show for 6 and 7 marks, sad ones for 5 and 0.
        run.Host.AdvanceSeconds(3.3f);
        Assert.False(show.Ch_1a_Eat_Anim!.ActiveSelf);
        Assert.True(show.Ch_2b_Hand!.ActiveSelf);
        Assert.Equal(0.33f, show.Ch_2_Points_Board!.Transform.LocalScale.X, 3);
        Assert.Equal(happy, show.Ch_1b_Happy_Lip!.ActiveSelf);
        Assert.Equal(!happy, show.Ch_3_Sad_Lip!.ActiveSelf);
        Assert.False(show.Ch_2a_Normal_Lip!.ActiveSelf);

        run.Host.AdvanceSeconds(4f);
        var near = (int)marks;
        // From 2 marks up judge 2 gives the marks exactly; below, every judge draws 0 or 1.
        if (near >= 2) Assert.Equal(near + "/10", score.Marks_Text_Ch_2!.Content);
        else Assert.Contains(score.Marks_Text_Ch_2!.Content, new[] { "0/10", "1/10" });
        foreach (var side in new[] { score.Marks_Text_Ch_1!.Content, score.Marks_Text_Ch_3!.Content })
        {
            var s = int.Parse(side.Replace("/10", ""), System.Globalization.CultureInfo.InvariantCulture);
            // The side judges may differ by one, but not below zero: 5 marks allow 4 to 6, and 0
            // marks allow 0 or 1.
            Assert.InRange(s, Math.Max(0, near - 1), near + 1);
        }
        var playedBy = (string source) => run.Host.Audio.History.Count(p => p.Source == source);
        Assert.True(playedBy(verdict) >= 1);
        Assert.Equal(0, playedBy("best"));
    }

    [Fact]
    public void TheStarButtonOpensThePopUpEvenWhileItIsStillSlidingIn()
    {
        using var run = new GameRun();
        run.Open(SceneNames.Judges);
        run.Host.AdvanceSeconds(3.5f);
        // Proves that the holder is still moving when the tap comes; without this check a shorter
        // slide would let the test pass without covering its case.
        Assert.True(run.Engine.Tweens.IsTweening(run.Engine.Find(OrderLayout.StarButton + "_Holder")!));

        run.Tap(OrderLayout.StarButton);

        Assert.NotNull(run.Engine.Find("Star_Pop_Up"));
        Assert.Null(run.Engine.Find(OrderLayout.StarButton));
    }

    [Theory]
    [InlineData(1, SceneNames.OrderSandwich)]
    [InlineData(3, SceneNames.OrderFries)]
    public void TheNextOrderAfterTheJudgesKeepsItsKind(int kind, string scene)
    {
        using var run = new OrderRun();
        // The default level of 15 matters, since from there on accepting an order keeps the record
        // that the Judges scene is checked for below.
        run.OpenOrderScene(kind);
        run.AnswerTelephone();
        run.Accept();
        run.Open(SceneNames.Judges);
        Assert.NotNull(run.Engine.Find(Donut_Controller_Comparison_KV.ObjectName));
        run.Host.AdvanceSeconds(3.5f);
        run.Tap(OrderLayout.StarButton);
        run.Tap(OrderLayout.StarNextButton);
        run.Host.StepFrames(2);

        Assert.Equal(scene, run.Engine.Scenes.ActiveSceneName);
        Assert.Equal(0, GameManager.Instance._G_Order_Mode);
        // The record survives scene changes, so opening the next order scene must still leave
        // exactly one and not add a second beside it.
        Assert.Single(run.Engine.FindObjectsOfType<Donut_Controller_Comparison_KV>());
    }
}
