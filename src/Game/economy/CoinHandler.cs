using System.Collections;
using System.Globalization;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Economy;

/// <summary>
/// The coin wallet of a scene: the balance on the coin bar, instant and counted changes with their bumps,
/// and the flying coin that travels to the bar and adds one coin. The skill bar, the stars and the
/// level-complete coin shower are the other parts of this class.
/// </summary>
[ProcessWideState]
public sealed partial class CoinHandler : Behaviour, ICoinWallet
{
    public const int BalanceLimit = 999998;
    public const string CountCoinSound = "CountCoinSnd1";
    public const string DropCoinSound = "DropCoinSnd";
    public const string CoinTickSound = "COINSOUND";
    public const string CoinBarParticle = "CoinBarParticle";

    /// <summary>The wallet of the scene that started last.</summary>
    public static CoinHandler? Instance;

    public GameObject? _CoinPrefeb;
    public GameObject? _CoinBar;
    public GameObject? _CoinParent;
    public Text? _CoinText;

    internal static void ResetStatics() => Instance = null;

    protected override void Start()
    {
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(saved_keys.TotalCoin)) prefs.SetInt(saved_keys.TotalCoin, saved_keys.TotalCoin_FirstStart);
        Instance = this;
        var balance = Balance;
        ShowBalance(balance);
        GameManager.Instance._TotalEarnCoin = balance;
        ReSet_SkillBar();
    }

    private int Balance => BalanceOf(Engine);

    /// <summary>
    /// The one way to read the balance. Before the first wallet ever started (no saved balance yet) the child
    /// has the first start's coins; reading writes nothing, so the saved file holds only what was paid or earned.
    /// </summary>
    public static int BalanceOf(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Prefs.GetInt(saved_keys.TotalCoin, saved_keys.TotalCoin_FirstStart);
    }

    /// <summary>Adds coins at once; <paramref name="source"/> is what the child saw pay them (a sell button, a counter).</summary>
    public void AddSimpleCoin(int _Amount, GameObject source) => ChangeAtOnce(_Amount, source);

    /// <summary>
    /// Spends coins for <paramref name="source"/> (the price tag, lock or button the child pressed). A spend over the
    /// balance is refused and changes nothing, so the balance can never go below 0.
    /// </summary>
    public bool DetectCoin(int _Amount, GameObject source)
    {
        if (_Amount > Balance)
        {
            Engine.Log.Info("Not Enough Coin");
            return false;
        }
        ChangeAtOnce(-_Amount, source);
        return true;
    }

    public void DoubleTheEarnCoin() => AddSimpleCoin(2 * GameManager.Instance._TotalEarnCoin, _CoinText?.GameObject ?? GameObject);

    /// <summary>
    /// The one way to spend: through the scene's wallet when it has one, else straight from the saved balance.
    /// False (and nothing spent) when the balance does not cover <paramref name="amount"/>.
    /// </summary>
    public static bool Spend(GameEngine engine, int amount, GameObject source)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(source);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (LiveWallet(engine) is { } wallet) return wallet.DetectCoin(amount, source);
        var balance = BalanceOf(engine);
        if (amount > balance)
        {
            engine.Log.Info("Not Enough Coin");
            return false;
        }
        engine.Prefs.SetInt(saved_keys.TotalCoin, balance - amount);
        PlayJournal.Of(engine).Coin(-amount, source, balance - amount);
        return true;
    }

    /// <summary>Adds through the scene's wallet when it has one, else straight to the saved balance.</summary>
    public static void Earn(GameEngine engine, int amount, GameObject source)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(source);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (LiveWallet(engine) is { } wallet) { wallet.AddSimpleCoin(amount, source); return; }
        var balance = BalanceOf(engine) + amount;
        engine.Prefs.SetInt(saved_keys.TotalCoin, balance);
        PlayJournal.Of(engine).Coin(amount, source, balance);
    }

    /// <summary>The wallet of the scene now running in this engine, or null.</summary>
    public static CoinHandler? LiveWallet(GameEngine engine)
        => Instance is { } wallet && wallet.IsAlive() && wallet.Engine == engine ? wallet : null;

    private void ChangeAtOnce(int delta, GameObject source)
    {
        PlayNamed(CountCoinSound);
        var balance = Balance + delta;
        ShowBalance(balance);
        Engine.Prefs.SetInt(saved_keys.TotalCoin, balance);
        PlayJournal.Of(Engine).Coin(delta, source, balance);
        Bump(_CoinText?.GameObject);
    }

    /// <summary>One flying coin from <paramref name="_CoinPos"/> to the coin bar.</summary>
    public void GenerateCoin(Vector3 _CoinPos) => StartRoutine(InstantiateCoin(_CoinPos));

    public IEnumerator InstantiateCoin(Vector3 _CoinPos)
    {
        GameManager.Instance._TotalEarnCoin++;
        _coinsInFlight++;
        return Fly(_CoinPrefeb, _CoinParent, _CoinPos, _CoinBar, jump: false, AddOneCoin);
    }

    // The coin counts as it sinks into the bar, where the child sees it land.
    private void AddOneCoin(GameObject coin)
    {
        _coinsInFlight--;
        StartRoutine(AddCoinEffect(1, coin));
    }

    /// <summary>Coins on their way to the bar that it has not counted yet.</summary>
    private int _coinsInFlight;

    /// <summary>
    /// A coin or star flies from <paramref name="from"/> to its bar, rings, shrinks and fades; it counts when it
    /// starts to fade. Without a piece to draw it counts at once.
    /// </summary>
    private IEnumerator Fly(GameObject? template, GameObject? parent, Vector3 from, GameObject? bar, bool jump, Action<GameObject> arrived)
    {
        PlayNamed(DropCoinSound);
        if (template is null || parent is null)
        {
            arrived(bar ?? GameObject);
            yield break;
        }
        var piece = Engine.Instantiate(template, parent.Transform);
        piece.Transform.SetSiblingIndex(2);
        piece.Transform.Position = from;
        if (bar is not null)
        {
            if (jump) Engine.Tweens.Jump(piece, bar.Transform.Position, 1f, 1, 1.5f);
            else Engine.Tweens.Move(piece, bar.Transform.Position, 0.5f);
        }
        yield return Wait.Seconds(0.2f);
        piece.GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(0.8f);
        yield return FadeIntoBar(piece, arrived);
    }

    /// <summary>The end of a flight: the piece shrinks, rocks, fades out in ten steps and goes.</summary>
    private IEnumerator FadeIntoBar(GameObject piece, Action<GameObject> arrived)
    {
        // Shrinks to a fifth of its size as it sinks into the bar.
        var shrunk = new Vector2(piece.Transform.LocalScale.X, piece.Transform.LocalScale.Y) * 0.2f;
        Engine.Tweens.ScaleXY(piece, shrunk, 0.7f).SetEase(Ease.Linear);
        Engine.Tweens.RotateZ(piece, 90f, 0.7f).SetEase(Ease.Linear).SetLoops(-1, LoopType.PingPong);
        arrived(piece);
        yield return Wait.Seconds(0.5f);
        var image = piece.GetComponent<Image>();
        for (var i = 0; i < 10; i++)
        {
            if (image is not null) image.Color = Color.White.WithAlpha(Math.Max(0f, image.Color.A - 0.1f));
            yield return Wait.Seconds(0.1f);
        }
        Engine.Destroy(piece, 0.5f);
    }

    /// <summary>Counted add: saved at once, then the bar ticks up one coin at a time; <paramref name="source"/> is what brought the coins (the bar's own coin when not named).</summary>
    public IEnumerator AddCoinEffect(int _AddCoin, GameObject? source = null)
    {
        Engine.Log.Info("Im call");
        var b = Balance;
        if (b > BalanceLimit)
        {
            Engine.Log.Info("Coin exceed Limit");
            yield break;
        }
        Engine.Prefs.SetInt(saved_keys.TotalCoin, b + _AddCoin);
        PlayJournal.Of(Engine).Coin(_AddCoin, source ?? _CoinBar ?? GameObject, b + _AddCoin);
        for (var i = 0; i < _AddCoin; i++)
        {
            ShowBalance(b + i + 1);
            yield return Wait.Seconds(0.05f);
            PlayNamed(CoinTickSound);
        }
        if (_CoinText is not null) Engine.Tweens.ScaleXY(_CoinText.GameObject, 1.2f, 0.5f).SetEase(Ease.Linear);
        Engine.Find(CoinBarParticle)?.GetComponent<ParticleEffect>()?.Play();
        yield return Wait.Seconds(0.5f);
        if (_CoinText is not null) Engine.Tweens.ScaleXY(_CoinText.GameObject, 1f, 0.5f).SetEase(Ease.Linear);
    }

    public void OnClickNextBtn() => Engine.Scenes.Load("SplashScene");

    private void ShowBalance(int balance)
    {
        if (_CoinText is not null) _CoinText.Content = balance.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A short bump of a text: up to 1.2 and back.</summary>
    private void Bump(GameObject? obj)
    {
        if (obj is null) return;
        // The way back starts when the way up ends, so neither tween takes the scale from the other.
        Engine.Tweens.ScaleXY(obj, 1.2f, 0.5f).SetEase(Ease.Linear)
            .OnComplete(() => Engine.Tweens.ScaleXY(obj, 1f, 0.5f).SetEase(Ease.Linear));
    }

    private void PlayNamed(string name) => Engine.Find(name)?.GetComponent<AudioSource>()?.Play();
}
