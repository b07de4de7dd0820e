using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;
using Orvel.MoreAppsPage;

namespace PipKitchen.Game.Promo;

/// <summary>
/// The more-apps page: the built-in list first, then the cached or downloaded list, whose entries
/// replace it as soon as the first icon is on disk. It has its own descriptor address setting
/// (empty: the built-in list or an older cache only) and does not wait for the ad switch.
/// </summary>
[ProcessWideState]
public sealed class MoreAppsHandler : CrossPromoHandler<MoreAppsDescriptor>
{
    public const float ItemLoaderLifetime = 0.1f;

    private static bool _updatesChecked;

    public Button? _moreAppsBtn;
    public MoreAppsScrollController? scrollController;

    private bool _listCleared;

    protected override string LogTag => "MoreAppsPage";
    protected override PromoCacheFiles CacheFiles => Utils.Files;
    protected override bool UpdatesChecked { get => _updatesChecked; set => _updatesChecked = value; }
    protected override bool DropsOwnApp => false;
    protected override bool CacheCountsAsExisting => !SplashLoadCrossPromotion;

    private MoreAppsScrollController? List => scrollController ??= GetComponent<MoreAppsScrollController>();

    protected override void Start()
    {
        configFileUrl = PromoLinks.MoreApps(Engine);
        loadStaticItems();
        StartFromCache();
    }

    public System.Collections.IEnumerator updateMoreAppsPage(string json) => ApplyDownloaded(json);

    public void loadStaticItems()
    {
        if (GetComponent<ItemLoader>() is not { } loader) return;
        var own = OwnId;
        foreach (var app in loader.AndroidApps)
        {
            if (app.AppId == own) continue;
            List?.AddItem(new ItemContainer { sprite = app.AppIcon, appName = app.AppName, btnAction = getBtnAction(app.AppId) });
        }
        Invoke(nameof(RemoveItemLoader), ItemLoaderLifetime);
    }

    public void RemoveItemLoader()
    {
        if (GetComponent<ItemLoader>() is { } loader) Destroy(loader);
    }

    protected override void OnIconPassStart() => _listCleared = false;

    protected override void OnIconReady(int index)
    {
        var item = _currentDesc!.Items[index];
        if (!_listCleared) { List?.ClearList(); _listCleared = true; }
        if (item.Id == OwnId) return;
        var picture = PromoPictures.GetSprite(Engine, CacheFiles, index);
        // An icon that will not decode leaves its entry out, like one that failed to download.
        if (picture is null) return;
        List?.AddItem(new ItemContainer { picture = picture, appName = item.AppTitle, btnAction = getBtnAction(item.Id) });
    }

    internal static void ResetStatics() => _updatesChecked = false;
}
