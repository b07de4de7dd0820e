using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Tests.AdFramework;

public sealed class ItemInterstitialTests : IDisposable
{
    private const string ItemKey = "Hat_Interstitial_Lock";
    private readonly AdRun _run = new();

    public ItemInterstitialTests()
    {
        _run.Remote("""{ "showAds": true }""");
        _run.BuildOther = e =>
        {
            var item = e.CreateObject("Hat");
            item.AddComponent<BoxCollider>();
            e.CreateObject(ItemKey, item.Transform).AddComponent<DestroyableInterstitialAdCaller_QJ>();
        };
        _run.Start();
        _run.OpenOther();
    }

    public void Dispose() => _run.Dispose();

    private BoxCollider ItemCollider => _run.Engine.Find("Hat")!.GetComponent<BoxCollider>()!;
    private DestroyableInterstitialAdCaller_QJ? Lock => _run.Engine.FindObjectOfType<DestroyableInterstitialAdCaller_QJ>();

    [Fact]
    public void ASkippedVideoInterstitialStillCountsAsWatchedAndOpensTheItemForGood()
    {
        Assert.False(ItemCollider.Enabled);
        _run.Networks.Video.DefaultReady = true;
        Lock!.oneToOne = true;
        _run.Ids.interAdsCounter = 2;
        Lock.CallInterstiatialAdForReward();
        _run.Settle();
        Assert.Equal(["video.show"], _run.Networks.Shows);
        _run.Networks.Video.End(ShowResult.Skipped);
        _run.Host.StepFrames(2);
        Assert.Equal(["In Korl Ad Interstial Call Back"], _run.Toasts);
        Assert.True(ItemCollider.Enabled);
        Assert.Null(Lock);
        Assert.Equal(1, _run.Engine.Prefs.GetInt(ItemKey));

        _run.OpenOther();
        Assert.True(ItemCollider.Enabled);
    }

    [Fact]
    public void AFailedVideoInterstitialLeavesTheItemLocked()
    {
        _run.Networks.Video.DefaultReady = true;
        Lock!.oneToOne = true;
        _run.Ids.interAdsCounter = 2;
        Lock.CallInterstiatialAdForReward();
        _run.Settle();
        _run.Networks.Video.End(ShowResult.Failed);
        _run.Host.StepFrames(2);
        Assert.False(ItemCollider.Enabled);
        Assert.Equal(0, _run.Engine.Prefs.GetInt(ItemKey));
    }

    [Fact]
    public void ClosingThePlainInterstitialTellsTheAskingItem()
    {
        _run.Networks.Admob.InterstitialLoaded = true;
        Lock!.CallInterstiatialAdForReward();
        _run.Settle();
        Assert.Equal(["admob.show"], _run.Networks.Shows);
        _run.Networks.Admob.Interstitial!.FireClosed();
        _run.Host.StepFrames(2);
        Assert.True(ItemCollider.Enabled);
    }

    [Fact]
    public void AnInterstitialAnotherCallerShowedFreesNothingOnlyTheItemsOwnDoes()
    {
        // The item asks while nothing is loaded; meanwhile a level-boundary interstitial of each network closes.
        Lock!.CallInterstiatialAdForReward();
        _run.Settle();
        Assert.Empty(_run.Networks.Shows);
        _run.Networks.Admob.Interstitial!.FireClosed();
        _run.Networks.Lovin.Fire("HIDDENINTER");
        _run.Host.StepFrames(2);
        Assert.False(ItemCollider.Enabled);
        Assert.Equal(0, _run.Engine.Prefs.GetInt(ItemKey));

        _run.Networks.Admob.InterstitialLoaded = true;
        Lock!.CallInterstiatialAdForReward();
        _run.Settle();
        _run.Networks.Admob.Interstitial!.FireClosed();
        _run.Host.StepFrames(2);
        Assert.True(ItemCollider.Enabled);
    }

    [Fact]
    public void OneToOneItemsTakeTurnsBetweenTheSecondAndTheVideoNetwork()
    {
        _run.Ids.interAdsCounter = 2;
        InterstitialBasedItemsUnlocking_ZUN.oneToOne = true;
        var unlocking = InterstitialBasedItemsUnlocking_ZUN.instance!;
        for (var i = 0; i < 3; i++)
        {
            _run.Networks.AllReady();
            unlocking.CallingToAds();
        }
        Assert.Equal(["lovin.show", "video.show", "lovin.show"], _run.Networks.Shows);
    }

    [Theory]
    [InlineData(true, "Sorry,No Internet Connection")]
    [InlineData(false, "No, Network Available")]
    public void WithoutAnyNetworkTheItemAndTheUnlockerSayWhy(bool askTheUnlocker, string toast)
    {
        _run.Online(reachable: false);
        if (askTheUnlocker) InterstitialBasedItemsUnlocking_ZUN.instance!.CallAdToUnockItem();
        else Lock!.CallInterstiatialAdForReward();
        Assert.Equal([toast], _run.Toasts);
        Assert.Empty(_run.Networks.Shows);
    }

    [Fact]
    public void ASecondUnlockingSingletonRemovesItselfAndTheFirstKeepsServing()
    {
        var first = InterstitialBasedItemsUnlocking_ZUN.instance;
        _run.BuildOther = e => e.CreateObject("Second_Unlocker").AddComponent<InterstitialBasedItemsUnlocking_ZUN>();
        _run.OpenOther();
        var second = _run.Engine.Find("Second_Unlocker")!;
        Assert.True(second.IsAlive());
        Assert.Null(second.GetComponent<InterstitialBasedItemsUnlocking_ZUN>());
        Assert.Same(first, InterstitialBasedItemsUnlocking_ZUN.instance);
    }
}
