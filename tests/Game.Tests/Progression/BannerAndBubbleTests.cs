using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Scenes.Progression;

namespace PipKitchen.Game.Tests.Progression;

public sealed class BannerAndBubbleTests : ProgressionRun
{
    [Theory]
    [InlineData(1, 19, "Level 20", 20)]
    [InlineData(0, 19, "", 1)]
    public void TheBannerShowsTheLevelNumberOnlyInTheLevelPath(int levelScene, int level, string text, int levelNo)
    {
        GameManager.Instance._G_Level_Scene = levelScene;
        GameManager.Instance.Level_Text = 1;
        level_selection.temp_level_value = level;
        Build(e => e.CreateUIObject("Banner").AddComponent<Level_Text_Show>().Level_No_Text = e.CreateUIObject("Banner_Text").AddComponent<Text>());
        Assert.Equal(text, Find<Text>("Banner_Text").Content);
        Assert.Equal(levelNo, GameManager.Instance.level_no);
        Assert.Equal(levelScene == 1 ? 0 : 1, GameManager.Instance.Level_Text);
    }

    private BubbleEffect Bubbles(int points)
    {
        BubbleEffect effect = null!;
        Build(e =>
        {
            var canvas = PipKitchen.Game.Components.Ui.Canvas(e).Transform;
            var wallet = CoinBarKit.Add(e, canvas);
            effect = BubbleKit.Add(e, canvas);
            effect._SpawnPoint = effect._SpawnPoint[..points];
            CoinBarKit.AddFlyingLayer(e, canvas, wallet);
        });
        return effect;
    }

    [Fact]
    public void WithTwoSpawnPointsEveryBatchIsOneBubbleFromPointOneToPointOne()
    {
        var effect = Bubbles(2);
        var x = effect._SpawnPoint[1].Transform.Position.X;
        for (var batch = 0; batch < 4; batch++)
        {
            Host.AdvanceSeconds(batch == 0 ? 0.3f : 3f);
            var bubbles = Engine.FindObjectsOfType<BubbleBtn>();
            Assert.Single(bubbles);
            Assert.Equal(x, bubbles[0].Transform.Position.X, 3);
            Host.AdvanceSeconds(0.1f);
            Assert.Equal(x, bubbles[0].Transform.Position.X, 3);
            Engine.Destroy(bubbles[0].GameObject);
        }
    }

    [Fact]
    public void BatchesStopAfterFifteenSecondsAndBubblesGoAfterEight()
    {
        Bubbles(7);
        Host.AdvanceSeconds(15.5f);
        Assert.NotEmpty(Engine.FindObjectsOfType<BubbleBtn>());
        Host.AdvanceSeconds(9f);
        Assert.Empty(Engine.FindObjectsOfType<BubbleBtn>());
    }

    [Fact]
    public void BubblesRiseFromAboveTheAdStripsBandAndNeverPassThroughIt()
    {
        Bubbles(7);
        var seen = 0;
        for (var t = 0f; t < 24f; t += 0.1f)
        {
            Host.AdvanceSeconds(0.1f);
            ScriptedPointer.ToScreen(Engine, System.Numerics.Vector3.Zero); // lays the canvas out
            foreach (var bubble in Engine.FindObjectsOfType<BubbleBtn>())
            {
                if (!Tests.Core.LayoutCheck.RectOf(bubble.GameObject, out var box)) continue;
                seen++;
                Assert.False(box.Overlaps(Tests.Core.LayoutCheck.Band), bubble.GameObject.Name + " lies in the strip's band at " + t + " s: " + box);
            }
        }
        Assert.True(seen > 0);
    }

    [Fact]
    public void PoppingACoinBubblePaysOneCoinAndOneSkillStep()
    {
        Keys.Coins = 10;
        Bubbles(2);
        var bubble = Engine.Instantiate(BubbleEffect.Instance!._Bubble_Pref[1], BubbleEffect.Instance.BubbleParent);
        Host.Step();
        var button = bubble.GetComponent<BubbleBtn>()!;
        Assert.True(button.IsCoinBubble);
        button.OnClickCoinBubble();
        button.OnClickCoinBubble();
        Host.AdvanceSeconds(4f);
        Assert.Equal(11, Keys.Coins);
        Assert.Equal(0.1f, Engine.Prefs.GetFloat(saved_keys.SkillBarValue), 5);
        Assert.False(bubble.IsAlive());
    }
}
