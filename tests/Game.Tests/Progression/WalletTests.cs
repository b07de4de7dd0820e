/*
 * Checks the wallet: the first balance, adding and spending, flying coins, the skill bar and the
 * counter in the level complete pop-up. Scene builds the coin bar and keeps it in _wallet. A test
 * that needs a certain balance saves it before Scene, so the wallet starts with it. Adding
 * effects, the skill bar and the counter run as routines over time, so tests start them, advance
 * the host's clock and then compare the saved value with the text on screen.
 */
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Orders;
using PipKitchen.Game.Scenes.Progression;

namespace PipKitchen.Game.Tests.Progression;

public sealed class WalletTests : ProgressionRun
{
    private CoinHandler _wallet = null!;

    /// <summary>
    /// The wallet is made first because the flying layer needs it; objects a test adds come between
    /// the two.
    /// </summary>
    private void Scene(Action<GameEngine>? more = null) => Build(e =>
    {
        var canvas = PipKitchen.Game.Components.Ui.Canvas(e).Transform;
        _wallet = CoinBarKit.Add(e, canvas);
        more?.Invoke(e);
        CoinBarKit.AddFlyingLayer(e, canvas, _wallet);
    });

    private string Shown => _wallet._CoinText!.Content;

    [Fact]
    public void TheFirstStartGivesFiveHundredCoins()
    {
        Assert.False(Engine.Prefs.HasKey(saved_keys.TotalCoin));
        Scene();
        Assert.Equal(500, Keys.Coins);
        Assert.Equal("500", Shown);
        Assert.Equal(500, GameManager.Instance._TotalEarnCoin);
    }

    [Fact]
    public void TheBalanceBeforeAnyWalletIsTheFirstStartsCoinsAndReadingItWritesNothing()
    {
        Assert.Equal(saved_keys.TotalCoin_FirstStart, CoinHandler.BalanceOf(Engine));
        Assert.False(Engine.Prefs.HasKey(saved_keys.TotalCoin));
        // A saved 0 is a real balance and must not be taken for a missing one, which would give
        // the first start's coins again.
        Keys.Coins = 0;
        Assert.Equal(0, CoinHandler.BalanceOf(Engine));
    }

    /// <summary>
    /// From 999998 one coin still fits and nothing is logged. At 999999 the add is refused, the
    /// balance stays and the refusal is logged.
    /// </summary>
    [Theory]
    [InlineData(999998, 999999, "999999")]
    [InlineData(999999, 999999, "999999")]
    public void ACountedAddStopsAboveTheLimit(int balance, int after, string shown)
    {
        Keys.Coins = balance;
        Scene();
        _wallet.StartRoutine(_wallet.AddCoinEffect(1));
        Host.AdvanceSeconds(1.5f);
        Assert.Equal(after, Keys.Coins);
        Assert.Equal(shown, Shown);
        Assert.Equal(balance == 999999, Engine.Log.Contains("Coin exceed Limit"));
    }

    [Fact]
    public void AnInstantAddHasNoLimitAndASpendOverTheBalanceIsRefused()
    {
        Keys.Coins = 999999;
        Scene();
        // 999999 and 5 make 1000004, past the limit of the counted add.
        _wallet.AddSimpleCoin(5, _wallet.GameObject);
        Assert.Equal(1000004, Keys.Coins);
        Assert.False(_wallet.DetectCoin(1000010, _wallet.GameObject));
        Assert.Equal(1000004, Keys.Coins);
        // A price equal to the balance is allowed and leaves 0, while the one above, 6 coins too
        // high, changed nothing.
        Assert.True(_wallet.DetectCoin(1000004, _wallet.GameObject));
        Assert.Equal(0, Keys.Coins);
        Assert.Equal("0", Shown);
        // Without a wallet in the scene the saved balance is guarded the same way.
        Engine.Destroy(_wallet.GameObject);
        // A step lets the destruction take effect, so that Spend no longer finds a wallet and
        // works on the saved balance of 0.
        Host.Step();
        Assert.False(CoinHandler.Spend(Engine, 1, Engine.CreateObject("Tag")));
        Assert.Equal(0, Keys.Coins);
    }

    [Fact]
    public void TwoFlyingCoinsATenthApartAddExactlyTwo()
    {
        Keys.Coins = 40;
        Scene();
        // Starting the scene sets this total as well, so it is read afterwards and only the
        // difference is checked.
        var start = GameManager.Instance._TotalEarnCoin;
        _wallet.GenerateCoin(new Vector3(2f, -1f, 0f));
        // The second coin starts while the first is still flying; each must add its own one,
        // giving 42, and neither may overwrite the other.
        Host.AdvanceSeconds(0.1f);
        _wallet.GenerateCoin(new Vector3(-2f, -1f, 0f));
        Host.AdvanceSeconds(4f);
        Assert.Equal(42, Keys.Coins);
        Assert.Equal(start + 2, GameManager.Instance._TotalEarnCoin);
        Assert.Equal("42", Shown);
        Assert.DoesNotContain(Engine.FindObjectsOfType<Image>(), i => i.GameObject.Name.StartsWith("Flying_Coin", StringComparison.Ordinal));
    }

    [Theory]
    // One step is a single-precision 1/n; the bar completes at the first step whose saved sum reaches 1.
    [InlineData(10f, 10)]
    [InlineData(12f, 13)]
    public void TheSkillBarCompletesAtTheFirstStepReachingFull(float steps, int completingStep)
    {
        Scene();
        _wallet._SkillBarSkillSet = steps;
        for (var i = 1; i <= completingStep; i++)
        {
            // Checked before each step, so a bar that completes too early fails as well. With 10
            // the tenth sum reaches 1; with 12 the twelfth falls just short through rounding, so
            // the thirteenth completes it.
            Assert.Equal(0, Engine.Prefs.GetInt(saved_keys.SkillStarCount));
            _wallet.StartRoutine(_wallet.FillSkillBar(1));
            Host.AdvanceSeconds(1.2f);
        }
        Assert.Equal(1, Engine.Prefs.GetInt(saved_keys.SkillStarCount));
        // A full bar starts again from 0, and whatever went beyond 1 is dropped.
        Assert.Equal(0f, Engine.Prefs.GetFloat(saved_keys.SkillBarValue));
        Assert.True(_wallet._SkillStarText!.GameObject.ActiveSelf);
        Assert.Equal("1", _wallet._SkillStarText.Content);
    }

    [Fact]
    public void StarsThatLandTogetherEachFillOneStep()
    {
        Scene();
        Assert.False(_wallet._SkillStarText!.GameObject.ActiveSelf);
        // Three fills start in the same frame, each worth 0.1. If each counted from the value at
        // its start, the bar would end at 0.1 instead of 0.3.
        for (var i = 0; i < 3; i++) _wallet.StartRoutine(_wallet.FillSkillBar(1));
        Host.AdvanceSeconds(2f);
        Assert.Equal(0.3f, Engine.Prefs.GetFloat(saved_keys.SkillBarValue), 5);
    }

    [Fact]
    public void TheShowerUsesDistinctSlotsAndTheCounterCountsTheEarnings()
    {
        Keys.Coins = 500;
        PopUpHandler handler = null!;
        Scene(e =>
        {
            var done = e.CreateObject("Done").AddComponent<Next_Btn_Topping_Scene_SW>();
            handler = LevelCompletePopUp.Build(e, done, sandwichOrFries: true).Handler;
        });
        // The pop-up brings its own wallet; it is the scene's last one started.
        _wallet = CoinHandler.Instance!;
        handler.GameObject.SetActive(true);
        handler.Active_LevelComplete_CoinPopUp();
        Host.AdvanceSeconds(2f);
        var coins = Engine.FindObjectsOfType<CoinMethod>();
        Assert.Equal(_wallet._CoinRange, coins.Length);
        // Positions are rounded to two decimals and joined to a text, so two coins in the same
        // slot would give equal texts and lower the count.
        var xs = coins.Select(c => MathF.Round(c.Transform.Position.X, 2) + "," + MathF.Round(c.Transform.Position.Y, 2)).Distinct().Count();
        Assert.Equal(coins.Length, xs);
        Assert.All(coins, c => Assert.InRange(c.Motion, 1, 5));

        // The coins are collected one at a time, 0.3 s apart, and each adds one to the balance of
        // 500.
        foreach (var coin in coins)
        {
            coin.DestroyCoin();
            Host.AdvanceSeconds(0.3f);
        }
        var next = handler._NextBtn!;
        // The next button must stay hidden until the counter has finished, even when the last coin
        // is already collected.
        Assert.False(next.ActiveSelf);
        // The counter ends on what the coin bar shows once the flying coins have landed.
        var expected = 500 + coins.Length;
        // One number per 0.1 s (a little more at 60 frames a second), then the next button.
        Assert.True(Host.RunUntil(() => next.ActiveSelf, 1.5f + expected * 0.12f));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), _wallet._EarnCoinText!.Content);
        Host.AdvanceSeconds(3f);
        Assert.Equal(500 + coins.Length, Keys.Coins);
        // Saved balance, coin bar and counter must all end on the same number; with six coins that
        // is 506.
        Assert.Equal(_wallet._EarnCoinText!.Content, _wallet._CoinText!.Content);
    }

    /// <summary>
    /// The rows fit a step of a hundredth of the total, rounded up: 512 counts in steps of 6 and
    /// needs 86 numbers, 250000 in steps of 2500 and needs 100, while 7 and 100 go up by one.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(100, 100)]
    [InlineData(512, 86)]
    [InlineData(250000, 100)]
    public void TheCounterEndsOnTheTotalWithinAHundredNumbers(int total, int numbersShown)
    {
        Scene();
        var text = Engine.CreateObject("Earned").AddComponent<Text>();
        _wallet._EarnCoinText = text;
        var seen = new List<string>();
        var counting = _wallet.StartRoutine(_wallet.AddCoinEffectInCoinPopUp(total));
        Host.AdvanceSeconds(1f);
        // The limit of 12000 frames only keeps a counter that never ends from hanging the test.
        for (var t = 0; t < 12000 && counting.IsRunning; t++)
        {
            // Only a change of text is recorded, so a number shown for several frames counts once.
            if (seen.Count == 0 || seen[^1] != text.Content) seen.Add(text.Content);
            Host.Step();
        }
        Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Content);
        // A rich player's count must not hold the next button for minutes.
        Assert.Equal(numbersShown, seen.Count(s => s.Length > 0));
    }
}
