using PipKitchen.Engine;
using PipKitchen.Game.Ads;

namespace PipKitchen.Game.Promo;

/// <summary>
/// A promotion of one app in a picture with buttons that open its store page. It stays hidden and
/// fetches nothing while the remote ad switch is off.
/// </summary>
public abstract class OneAppPromoHandler : CrossPromoHandler<CrossPromoDescriptor>
{
    public RawImage? PromoImage;
    public Button? PlayBtn;
    public int randomNumberofApps;
    public string id = "";

    private readonly OneAppDisplay _display = new();

    /// <summary>This panel's descriptor address.</summary>
    protected abstract string DescriptorAddress { get; }

    /// <summary>The buttons that open the shown app's store page.</summary>
    protected virtual Button?[] StoreButtons => [PlayBtn];

    protected override void Start()
    {
        if (!SplashLoadCrossPromotion) PromoImage?.GameObject.SetActive(false);
        if (!PromoLinks.PromotionsOn(Engine)) return;
        configFileUrl = DescriptorAddress;
        StartFromCache();
    }

    protected override void Display()
    {
        _display.Show(Engine, _currentDesc!, CacheFiles, PromoImage, getBtnAction, StoreButtons);
        randomNumberofApps = _display.Index;
        id = _display.Id;
    }

    protected override void OnDestroy() => _display.Release(Engine);
}
