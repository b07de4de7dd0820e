using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Core;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Promo;

/// <summary>
/// The animated promotion. In the splash (cache-only) it fetches the descriptor, downloads the GIFs and
/// decodes them one after another into the run's list, moving the splash bar as it goes; elsewhere it
/// plays one decoded animation at random, another every 20 s, with a button to the app's store page.
/// </summary>
[ProcessWideState]
public sealed partial class GifCrossPromotionHandler_ZUN : Behaviour
{
    public const float RotationSeconds = 20f;
    public const int HoldFrames = 5;
    public const int SlowPingMs = 70;

    /// <summary>Longest the loader waits for one GIF to decode before it moves on.</summary>
    public const float DecodeWaitLimitSeconds = 10f;

    public static List<GifImagesList>? imagesList;
    public static bool _updatesChecked;
    public static bool isLooding;

    public GifPlayer? m_gifPlayer;
    public bool SplashLoadCrossPromotion;
    public bool logOn;
    public string configFileUrl = "";
    public GameObject? PromoImage;
    public Text? sliderText;
    public Button? PlayBtn;
    public GameObject? GameLogo;
    public GameObject? LoadingGif;
    public CrossPromoDescriptor? _currentDesc;
    public int randomNumberofApps;
    public string id = "";
    public bool m_mutex;
    public Image? splashSlider;
    public string SceneName = "";

    /// <summary>Longest a descriptor or GIF download may take, in seconds.</summary>
    public float requestSeconds = 10f;

    private float _shownFill = -1f;

    /// <summary>The run's decoded animations, made on first use.</summary>
    public static List<GifImagesList> ImagesList => imagesList ??= new List<GifImagesList>();

    protected override void Start()
    {
        if (SplashLoadCrossPromotion)
        {
            if (splashSlider is not null) splashSlider.FillAmount = 0f;
            loadConfig();
        }
        else
        {
            PromoImage?.SetActive(false);
            StartRoutine(updateUI(false));
        }
    }

    protected override void Update()
    {
        if (sliderText is null || splashSlider is null || Engine.Scenes.ActiveSceneName != SceneNames.Splash) return;
        // Only a changed bar makes a new text.
        var fill = splashSlider.FillAmount;
        if (fill == _shownFill) return;
        _shownFill = fill;
        sliderText.Content = GameTexts.Of(Engine).Format("percent", (fill * 100f).ToString("0", CultureInfo.InvariantCulture));
    }

    /// <summary>Starts decoding the cached GIFs again; nothing in the game calls it.</summary>
    public void LoadGifImagesInList() => StartRoutine(LoadImages(false));

    /// <summary>Cache-only mode gives up on the animations and opens <see cref="SceneName"/>; an empty name leaves the splash to its own timer.</summary>
    public void SimpleLoading(int addingInt)
    {
        if (!SplashLoadCrossPromotion || string.IsNullOrEmpty(SceneName)) return;
        Engine.Scenes.Load(SceneName);
    }

    public Action getBtnAction(string appId)
    {
        var engine = Engine;
        var address = PromoLinks.StorePage(engine, appId);
        return () => PromoLinks.Open(engine, address);
    }

    private void Info(string line)
    {
        if (logOn) Engine.Log.Info(line);
    }

    internal static void ResetStatics()
    {
        imagesList = null;
        _updatesChecked = false;
        isLooding = false;
    }
}
