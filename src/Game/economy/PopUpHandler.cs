/*
 * Switches the level-complete panels on and off and tells the CoinHandler which coin effect goes
 * with each. Showing the shower pop-up schedules StartShower, which hands over to the wallet;
 * showing the counter hides part of that shower, calls EarnCoinPopUp and starts the delayed
 * sounds. Opening and closing the shop are a pair: each sets the blocking object, the canvas order
 * and a wallet routine. Other code reaches the handler through the static Instance, set on Awake
 * and Start.
 */
using System.Collections;
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Economy;

/// <summary>
/// The switchboard of the level-complete screen: the coin shower pop-up, the coin counter that follows the
/// last big coin, the coin shop and the watch-video pop-up.
/// </summary>
[ProcessWideState]
public sealed class PopUpHandler : Behaviour
{
    public const int ShopOpenOrder = 1800;
    public const int ShopClosedOrder = 1700;

    public static PopUpHandler? Instance;

    public GameObject? _CoinShopPopUp;
    public GameObject? _DisableBtnObj;
    public GameObject? _LevelComplete_CoinPopUp;
    public GameObject? LevelComplete_CoinCounterPopUp;
    public GameObject? _WatchVideoPopUp;
    public GameObject? _NextBtn;

    internal static void ResetStatics() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void Start() => Instance = this;

    public void Active_LevelComplete_CoinPopUp()
    {
        _DisableBtnObj?.SetActive(true);
        _LevelComplete_CoinPopUp?.SetActive(true);
        Invoke(nameof(StartShower), 0.1f);
        // The child counts are tested before each GetChild(0), so a hierarchy without a grandchild
        // skips the button instead of failing.
        if (Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0
            && Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Button>() is { } button)
            button.Enabled = false;
    }

    public void StartShower()
    {
        // The static wallet reference can outlast its object, hence the IsAlive test as well as
        // the null test.
        if (CoinHandler.Instance is { } wallet && wallet.IsAlive()) wallet.StartLevelCompleteCoin();
    }

    public void ActiveLevelComplete_CoinCounterPopUp()
    {
        if (LevelComplete_CoinCounterPopUp is { } counter)
        {
            counter.SetActive(true);
            Engine.Tweens.ScaleXY(counter, 1f, 1f).SetEase(Ease.Linear);
        }
        // Index 2 is the third child, so at least three must exist.
        if (_LevelComplete_CoinPopUp is { } shower && shower.Transform.ChildCount > 2)
            shower.Transform.GetChild(2).GameObject.SetActive(false);
        CoinHandler.Instance?.EarnCoinPopUp();
        StartRoutine(SoundPlay());
    }

    /// <summary>
    /// Counted from the start, the first sound plays after about 0.4 seconds and the second after
    /// about 0.7; without a helper neither plays.
    /// </summary>
    private IEnumerator SoundPlay()
    {
        yield return Wait.Seconds(0.4f);
        var helper = Engine.FindObjectOfType<SoundHalper>();
        if (helper is null)
        {
            Engine.Log.Info("'/Sound Halper'/ Not ACtive");
            yield break;
        }
        helper.PlaySound("WelDonMy");
        yield return Wait.Seconds(0.3f);
        helper.PlaySound("CelClapping");
    }

    public void OpenCoinShopPopUp()
    {
        _DisableBtnObj?.SetActive(true);
        _CoinShopPopUp?.SetActive(true);
        SetShopOrder(ShopOpenOrder);
        // The routine is started on the wallet, so it belongs to that object rather than to this
        // handler.
        if (CoinHandler.Instance is { } wallet) wallet.StartRoutine(wallet.StartCoinEffect());
    }

    public void CloseCoinShopPopUp()
    {
        _DisableBtnObj?.SetActive(false);
        SetShopOrder(ShopClosedOrder);
        _CoinShopPopUp?.SetActive(false);
        if (CoinHandler.Instance is { } wallet) wallet.StartRoutine(wallet.ResetCoin());
    }

    /// <summary>
    /// Hides the shop only: the blocking object, canvas order and wallet effect keep the state that
    /// CloseCoinShopPopUp would reset.
    /// </summary>
    public void DisableCoinShopPopUp() => _CoinShopPopUp?.SetActive(false);

    public void OpenWatchVideoPopUP() => _WatchVideoPopUp?.SetActive(true);

    public void CloseWatchVideoPopUP() => _WatchVideoPopUp?.SetActive(false);

    public void LoadNextScene()
    {
        Engine.Log.Info("Load Next Scene Here!. ");
        Engine.Scenes.Load("SelectionScene");
    }

    private void SetShopOrder(int order)
    {
        if (_CoinShopPopUp?.GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = order;
    }
}
