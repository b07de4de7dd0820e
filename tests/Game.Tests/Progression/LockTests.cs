/*
 * Checks two kinds of lock: those on the burger levels, sold through one shared pop-up, and the
 * LockedItem, which opens for coins or after a number of videos. Both save their state in Prefs
 * under the name of their own object, 0 for closed and 1 for open. The level tests build the real
 * burger level screen, while the item tests build a small scene with one item of each kind. The
 * last part of the video test starts a second host on the same data directory to see that the
 * unlock was kept.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Economy;
using PipKitchen.Game.Scenes.Progression;
using L = PipKitchen.Game.Scenes.Progression.LevelSelectionLayout;

namespace PipKitchen.Game.Tests.Progression;

public sealed class LockTests : ProgressionRun
{
    private LevelLock LockOf(int i) => Find<LevelLock>(L.BurgerLock(i));
    /// <summary>
    /// The single pop-up that serves the locks; it is looked up at each use, so a scene must have
    /// been built first.
    /// </summary>
    private UnlockLevelWithCoin Shared => Engine.FindObjectOfType<UnlockLevelWithCoin>()!;

    [Fact]
    public void AFreshInstallLocksTheLaterBurgerLevelsAndSavesEachLock()
    {
        Build(BurgerLevelsSceneBuilder.Build);
        Assert.True(Find<Button>(L.BurgerLevel(0)).Enabled);
        for (var i = 1; i < 20; i++)
        {
            Assert.False(Find<Button>(L.BurgerLevel(i)).Enabled, "level " + i);
            // The default of -1 tells a saved 0 from a key that was never written, which a default
            // of 0 would hide.
            Assert.Equal(0, Engine.Prefs.GetInt(L.BurgerLock(i), -1));
        }
        // Level 0 is open from the start and saves no lock state.
        Assert.False(Engine.Prefs.HasKey(L.BurgerLock(0)));
        LockOf(4).OpenPopUp();
        Assert.Equal("Unlock Level With " + BurgerLevelsSceneBuilder.UnlockPrice(4), Shared._CoinText!.Content);
    }

    [Fact]
    public void TheOkButtonBuysOnlyTheLockOpenedLast()
    {
        Keys.Coins = 1000;
        Build(BurgerLevelsSceneBuilder.Build);
        LockOf(3).OpenPopUp();
        Host.AdvanceSeconds(0.2f);
        // The second lock is opened while the pop-up still belongs to lock 3. The OK button must
        // now serve lock 6 alone; if it kept the earlier lock as well, one click would buy both
        // levels.
        LockOf(6).OpenPopUp();
        Host.AdvanceSeconds(0.2f);
        Shared._OkBtn!.GetComponent<Button>()!.Click();
        Host.StepFrames(2);
        Assert.Equal(1, Engine.Prefs.GetInt(L.BurgerLock(6)));
        Assert.Equal(0, Engine.Prefs.GetInt(L.BurgerLock(3)));
        // Exactly one price is taken, that of level 6.
        Assert.Equal(1000 - BurgerLevelsSceneBuilder.UnlockPrice(6), Keys.Coins);
        Assert.Null(Engine.Find(L.BurgerLock(6)));
        Assert.True(Find<Button>(L.BurgerLevel(6)) is { Enabled: true, Interactable: true });
        Assert.False(Shared._PopUp!.ActiveSelf);
    }

    [Fact]
    public void TooFewCoinsLeaveTheLockAndThePopUp()
    {
        Keys.Coins = 10;
        Build(BurgerLevelsSceneBuilder.Build);
        LockOf(2).OpenPopUp();
        // With 10 coins the purchase is refused: the balance and the saved 0 stay, the pop-up
        // remains open and the refusal is logged.
        LockOf(2).OnClick_Lock();
        Assert.Equal(10, Keys.Coins);
        Assert.Equal(0, Engine.Prefs.GetInt(L.BurgerLock(2)));
        Assert.True(Shared._PopUp!.ActiveSelf);
        Assert.True(Engine.Log.Contains("Not Enough Coin"));
    }

    private LockedItem Item(bool video, int price = 0) => Find<LockedItem>(video ? "Video_Item" : "Coin_Item");

    /// <summary>
    /// Both items get the same parts and the same price of 120, and differ in name and in
    /// _WatchVideoPopBtn. With true the item counts videos, with false it asks for the coins.
    /// </summary>
    private void ItemScene() => Build(e =>
    {
        foreach (var (name, video) in new[] { ("Video_Item", true), ("Coin_Item", false) })
        {
            var item = e.CreateObject(name).AddComponent<LockedItem>();
            item._WatchVideoPopBtn = video;
            item._TotalCoinForUnlock = 120;
            item._Lock = e.CreateObject(name + "_Lock");
            var button = e.CreateObject(name + "_Btn");
            button.AddComponent<BoxCollider>();
            button.AddComponent<ToolkitButton>();
            item._Button = button;
            var popUp = e.CreateObject(name + "_PopUp");
            e.CreateObject("Close", popUp.Transform);
            var texts = e.CreateObject("Texts", popUp.Transform);
            e.CreateObject("Icon", texts.Transform);
            e.CreateUIObject("Text_A", texts.Transform).AddComponent<Text>();
            e.CreateUIObject("Text_B", texts.Transform).AddComponent<Text>();
            e.CreateObject("Panel", popUp.Transform);
            item._PopUp = popUp;
            item._WatchVideoButton = e.CreateUIObject(name + "_Unlock");
            item._WatchVideoButton.AddComponent<Button>();
        }
    });

    /// <summary>
    /// The path goes through the item's own pop-up, because both pop-ups contain a Text_A.
    /// </summary>
    private string TextA(bool video) => Find<Text>((video ? "Video_Item" : "Coin_Item") + "_PopUp/Texts/Text_A").Content;

    [Fact]
    public void AVideoItemOpensAfterThreeVideosAndStaysOpenAfterARestart()
    {
        ItemScene();
        Assert.Equal("Watch   3", TextA(video: true));
        Assert.Equal(LockedItem.OpenMessage, Find<ToolkitButton>("Video_Item_Btn").OnClickMessage);
        // The count goes from 3 to 2 to 1 over two videos without opening the item; only the third
        // one opens it.
        foreach (var text in (string[])["Watch  2  ", "Watch  1  "])
        {
            Engine.Find("Video_Item")!.SendMessage("VideoWatches");
            Assert.Equal(text, TextA(video: true));
        }
        // The pop-up is opened before the last video, so that the check below sees the unlock
        // close it.
        Item(video: true).OpenWatchVideoPopUp();
        Engine.Find("Video_Item")!.SendMessage("VideoWatches");
        Assert.Equal(1, Engine.Prefs.GetInt("Video_Item"));
        // The pattern accepts a lock that is gone as well as one that is only inactive.
        Assert.False(Engine.Find("Video_Item_Lock") is { ActiveSelf: true });
        Assert.False(Item(video: true)._PopUp!.ActiveSelf);
        Assert.Equal(LockedItem.UnlockedMessage, Find<ToolkitButton>("Video_Item_Btn").OnClickMessage);
        // The preferences must be on disk before the second host reads the same directory.
        Assert.True(Engine.Prefs.Save());

        using var restarted = new HeadlessHost(dataDirectory: Host.DataDirectory);
        restarted.Engine.Scenes.Register("Again", 1, e =>
        {
            // The object needs the same name as before, since the name is the key under which the
            // unlock was saved.
            var item = e.CreateObject("Video_Item").AddComponent<LockedItem>();
            item._WatchVideoPopBtn = true;
            item._Lock = e.CreateObject("Video_Item_Lock");
        });
        restarted.Load("Again");
        restarted.StepFrames(2);
        Assert.Equal(1, restarted.Engine.Prefs.GetInt("Video_Item"));
        Assert.False(restarted.Engine.Find("Video_Item_Lock") is { ActiveSelf: true });
    }

    /// <summary>
    /// 120 coins are exactly the price and leave 0. With 119, one too few, nothing is taken and the
    /// item stays closed.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 1)]
    [InlineData(119, 119, 0)]
    public void ACoinItemIsBoughtOnlyWithTheFullPrice(int coins, int left, int open)
    {
        Keys.Coins = coins;
        ItemScene();
        Assert.Equal("Unlock   With   120", TextA(video: false));
        Item(video: false).OnClickUnlockSceneByCoin();
        Assert.Equal(left, Keys.Coins);
        Assert.Equal(open, Engine.Prefs.GetInt("Coin_Item"));
        // The unlock button is switched off once the item is bought and stays usable after a
        // refusal.
        Assert.Equal(open == 0, Find<Button>("Coin_Item_Unlock").Enabled);
    }
}
