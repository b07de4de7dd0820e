using System.Collections;
using System.Globalization;
using PipKitchen.Engine;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Core;

/// <summary>
/// The loading screen: loads the next scene in the background behind a progress bar, then offers
/// "tap to continue" after 5 s and goes on by itself 15 s later. Callers write <see cref="sceneName"/>,
/// show the panel and enable this component; its first enabling starts the sequence.
/// </summary>
[Core.ProcessWideState]
public sealed class LoadingHandeler_ZUN : Behaviour
{
    public const float SecondsBeforeTap = 5f;
    public const float SecondsBeforeMovingOn = 15f;

    /// <summary>The scene the loading screen opens next.</summary>
    public static string sceneName = "";

    public SceneUnlocking sceneUnloking = SceneUnlocking.FromSceneIndex;
    public int sceneIndex;
    public Image? slider;
    public Text? sliderText;
    public Text? tapToContinue;
    public GameObject? loadingObject;
    public GameObject? TapToContinueObject;
    public Button? loadingButton;
    [NonSerialized] public AsyncSceneLoad? sceneToLoad;
    public float progress;

    protected override void Start()
    {
        BannerControl()?.HideBanner();
        loadingButton = GetComponent<Button>();
        if (loadingButton is not null) loadingButton.Interactable = false;
        StartRoutine(PreLoadScene());
    }

    public IEnumerator PreLoadScene()
    {
        Engine.Log.Info("method called");
        sceneToLoad = sceneUnloking == SceneUnlocking.FromSceneIndex ? Engine.Scenes.LoadAsync(sceneIndex) : Engine.Scenes.LoadAsync(sceneName);
        if (sceneToLoad is null)
        {
            // Nothing to load: leave the child in this scene rather than behind a panel that never goes.
            GameObject.SetActive(false);
            yield break;
        }
        sceneToLoad.AllowSceneActivation = false;
        while (progress < 1f)
        {
            progress = Math.Min(1f, sceneToLoad.Progress / 0.9f);
            if (slider is not null) slider.FillAmount = progress;
            if (sliderText is not null) ShowPercent(sliderText, progress);
            yield return null;
        }
        yield return Wait.Seconds(SecondsBeforeTap);
        if (loadingButton is not null) loadingButton.Interactable = true;
        loadingObject?.SetActive(false);
        TapToContinueObject?.SetActive(true);
        yield return Wait.Seconds(SecondsBeforeMovingOn);
        CallToNextScene();
    }

    /// <summary>
    /// A child reads a whole number ("33%"); the unrounded figure the platform would show ("33.333336%")
    /// goes to the log beside it. Written only when the whole number changes.
    /// </summary>
    private void ShowPercent(Text text, float fill)
    {
        var whole = (int)MathF.Floor(fill * 100f + 0.0001f);
        if (whole == _shownPercent) return;
        _shownPercent = whole;
        text.Content = GameTexts.Of(Engine).Format("percent", whole.ToString(CultureInfo.InvariantCulture));
        Engine.Log.Info("loading " + (fill * 100f).ToString(CultureInfo.InvariantCulture) + "%");
    }

    private int _shownPercent = -1;

    /// <summary>The tap on "continue".</summary>
    public void LoadNextScene() => GoOn();

    /// <summary>The same, when the child did not tap.</summary>
    public void CallToNextScene() => GoOn();

    private void GoOn()
    {
        var banner = BannerControl();
        if (banner is { BannersOn: true }) banner.ShowBanner();
        StartRoutine(DeleteExtraAsset());
    }

    private IEnumerator DeleteExtraAsset()
    {
        // A scene change is the one moment a collection pause goes unnoticed.
        GC.Collect();
        if (sceneToLoad is not null) sceneToLoad.AllowSceneActivation = true;
        yield return null;
    }

    private IBannerControl? BannerControl() => Engine.FindObjectOfType<IBannerControl>();

    internal static void ResetStatics() => sceneName = "";
}
