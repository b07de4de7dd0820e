using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Economy;

// The level-complete coin shower: five to seven big coins rain into distinct slots and wobble until tapped.
public sealed partial class CoinHandler
{
    public const float ShowerStartY = 6.2f;

    public GameObject? _LevelCompleteCoinPrefeb;
    public GameObject[] _LevelCompleteCoinPos = [];
    public int[] _PositionIndexHolder = new int[10];
    public int _CoinRange;
    public Text? _EarnCoinText;

    /// <summary>Big coins tapped since the scene started.</summary>
    public int _CountStar;

    public void StartLevelCompleteCoin() => StartRoutine(ShowLevelCompleteCoin());

    public IEnumerator ShowLevelCompleteCoin()
    {
        ShuffleArray(_PositionIndexHolder);
        _CoinRange = Engine.Random.Range(5, 8);
        if (_LevelCompleteCoinPrefeb is null || _CoinParent is null) yield break;
        for (var i = 1; i <= _CoinRange; i++)
        {
            var slotIndex = i - 1 < _PositionIndexHolder.Length ? _PositionIndexHolder[i - 1] : 0;
            if (_LevelCompleteCoinPos.Length == 0) yield break;
            if ((uint)slotIndex >= (uint)_LevelCompleteCoinPos.Length) slotIndex = 0;
            var slot = _LevelCompleteCoinPos[slotIndex].Transform;
            var coin = Engine.Instantiate(_LevelCompleteCoinPrefeb, _CoinParent.Transform);
            if (coin.Transform.ChildCount > 0)
                coin.Transform.GetChild(0).LocalPosition = new Vector3(slot.LocalPosition.X, ShowerStartY, 0f);
            yield return Wait.Seconds(0.1f);
            Engine.Tweens.MoveY(coin, slot.Position.Y, 0.7f);
            StartRoutine(AddLevelCompletePopUp(coin));
        }
    }

    /// <summary>Fisher–Yates: every order equally likely.</summary>
    public void ShuffleArray(int[] Num)
    {
        for (var i = 0; i < Num.Length; i++)
        {
            var r = Engine.Random.Range(i, Num.Length);
            (Num[i], Num[r]) = (Num[r], Num[i]);
        }
    }

    public IEnumerator AddLevelCompletePopUp(GameObject _Coin)
    {
        yield return Wait.Seconds(0.7f);
        if (_Coin.IsAlive() && _Coin.Transform.ChildCount > 0)
            _Coin.Transform.GetChild(0).GameObject.GetComponent<CoinMethod>()?.AssignEffect();
    }

    /// <summary>A big coin was tapped: one coin to the bar, one star to the skill bar.</summary>
    public void GenerateCoinForBigCoin(Vector3 _Pos)
    {
        _CountStar++;
        StartRoutine(InstantiateCoin(_Pos));
        StartRoutine(InstantiateSkillStar(_Pos));
        if (_CountStar == _CoinRange)
        {
            Engine.Log.Info("AvtiveNext PopUp");
            if (PopUpHandler.Instance is { } handler && handler.IsAlive()) handler.ActiveLevelComplete_CoinCounterPopUp();
        }
        GameManager.Instance._TotalEarnCoin++;
    }

    // The earnings are read when the count starts, so the last big coin (and its flying coin) are in them.
    public void EarnCoinPopUp() => StartRoutine(AddCoinEffectInCoinPopUp(-1));

    /// <summary>The counter counts up to <paramref name="n"/> (below 0: the earnings when the count starts).</summary>
    public IEnumerator AddCoinEffectInCoinPopUp(int n)
    {
        yield return Wait.Seconds(1f);
        if (n < 0) n = CounterTarget();
        var sound = Engine.Find("CountCoinSnd")?.GetComponent<AudioSource>();
        sound?.Play();
        Engine.Log.Info("Im call");
        // One number per 0.1 s; a large balance is counted in bigger steps so the next button never waits
        // more than MaxCountSteps ticks (a child with thousands of coins would otherwise wait minutes).
        var step = Math.Max(1, (n + MaxCountSteps - 1) / MaxCountSteps);
        for (var shown = step; shown - step < n; shown += step)
        {
            if (_EarnCoinText is not null) _EarnCoinText.Content = CountText(Math.Min(shown, n));
            yield return Wait.Seconds(0.1f);
        }
        sound?.Stop();
        if (_EarnCoinText is not null)
        {
            Engine.Tweens.ScaleXY(_EarnCoinText.GameObject, 1.2f, 0.5f).SetEase(Ease.Linear);
            yield return Wait.Seconds(0.5f);
            Engine.Tweens.ScaleXY(_EarnCoinText.GameObject, 1f, 0.5f).SetEase(Ease.Linear);
        }
        else yield return Wait.Seconds(0.5f);
        if (PopUpHandler.Instance?._NextBtn is { } next)
        {
            next.SetActive(true);
            Engine.Tweens.ScaleXY(next, 1f, 0.5f).SetEase(Ease.Linear);
        }
    }

    /// <summary>
    /// The pop-up's coin counter ends on the number the coin bar shows once every flying coin has landed, so a
    /// child sees one amount in both places. The designers' figure (the earnings record, which also counts
    /// each tapped coin twice) goes to the log beside it.
    /// </summary>
    private int CounterTarget()
    {
        var shown = Balance + _coinsInFlight;
        Engine.Log.Info("coin counter: " + shown.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " (_TotalEarnCoin " + GameManager.Instance._TotalEarnCoin.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
        return shown;
    }

    /// <summary>The most numbers the coin counter shows (0.1 s each) before its next button.</summary>
    public const int MaxCountSteps = 100;

    // The count shows a new number every 0.1 s; the few hundred texts are made once and reused.
    private static readonly string[] CountTexts = MakeCountTexts(1000);

    private static string CountText(int n) => n < CountTexts.Length ? CountTexts[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] MakeCountTexts(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}
