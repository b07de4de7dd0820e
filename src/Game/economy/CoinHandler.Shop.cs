/*
 * Animates the coin shop's three piles and puts them back for the next showing. StartCoinEffect
 * locks both video buttons and starts the piles as overlapping routines, 3 first and 1 last;
 * FillPile unlocks the close button when pile 1 is full, and ResetCoin hides everything and
 * unlocks the open button.
 */
using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Economy;

// The coin shop pop-up: three piles of coins stack up one coin at a time, with their shadows and shines.
public sealed partial class CoinHandler
{
    /// <summary>
    /// Full shadow size by pile number minus one, the same order as _CoinShado.
    /// </summary>
    private static readonly float[] ShadowScales = [1f, 0.7434971f, 0.89f];

    public GameObject[] _CoinPack1 = [];
    public GameObject[] _CoinPack2 = [];
    public GameObject[] _CoinPack3 = [];
    public GameObject[] _CoinShado = [];
    public GameObject[] _CoinShine1 = [];
    public GameObject[] _CoinShine2 = [];
    public GameObject[] _CoinShine3 = [];
    public GameObject? _WatchVideoOpenPop_Btn;
    public GameObject? _WatchVideoClosePop_Btn;

    public IEnumerator StartCoinEffect()
    {
        SetButton(_WatchVideoOpenPop_Btn, false);
        SetButton(_WatchVideoClosePop_Btn, false);
        // The waits add up: pile 3 starts at about 0.5 s, pile 2 at 0.9 s and pile 1 at 1.2 s.
        yield return Wait.Seconds(0.5f);
        StartRoutine(ShopCoinEffect3());
        yield return Wait.Seconds(0.4f);
        StartRoutine(ShopCoinEffect2());
        yield return Wait.Seconds(0.3f);
        StartRoutine(ShopCoinEffect1());
    }

    public IEnumerator ShopCoinEffect1() => FillPile(1, _CoinPack1, _CoinShine1);

    public IEnumerator ShopCoinEffect2() => FillPile(2, _CoinPack2, _CoinShine2);

    public IEnumerator ShopCoinEffect3() => FillPile(3, _CoinPack3, _CoinShine3);

    private IEnumerator FillPile(int pile, GameObject[] coins, GameObject[] shines)
    {
        // A missing shadow is skipped and the coins still stack.
        if (pile - 1 < _CoinShado.Length && _CoinShado[pile - 1] is { } shadow)
            Engine.Tweens.ScaleXY(shadow, ShadowScales[pile - 1], 0.3f).SetEase(Ease.Linear);
        for (var i = 0; i < coins.Length; i++)
        {
            // An empty slot shows nothing but still takes its 0.1 s and its shine step.
            coins[i]?.SetActive(true);
            yield return Wait.Seconds(0.1f);
            MycoinShine(i, shines);
        }
        // Pile 1 starts last, so its end serves as the signal; with six coins that is about 1.8 s
        // after the start.
        if (pile == 1) SetButton(_WatchVideoClosePop_Btn, true);
    }

    /// <summary>Coins 2, 4 and 5 of a pile each start one shine from its beginning.</summary>
    public void MycoinShine(int index, GameObject[] Mtemp)
    {
        // The index is zero-based, so the third, fifth and sixth coins trigger shines 0, 1 and 2.
        var shine = index switch { 2 => 0, 4 => 1, 5 => 2, _ => -1 };
        if (shine < 0 || shine >= Mtemp.Length || Mtemp[shine]?.GetComponent<Animator>() is not { } animator) return;
        animator.Restart();
        animator.Enabled = true;
    }

    public IEnumerator ResetCoin()
    {
        yield return Wait.Seconds(0.01f);
        HidePile(_CoinPack1, _CoinShine1);
        HidePile(_CoinPack2, _CoinShine2);
        HidePile(_CoinPack3, _CoinShine3);
        foreach (var shadow in _CoinShado)
            if (shadow is not null) Engine.Tweens.ScaleXY(shadow, 0f, 0.01f).SetEase(Ease.Linear);
        SetButton(_WatchVideoOpenPop_Btn, true);
    }

    private void HidePile(GameObject[] coins, GameObject[] shines)
    {
        for (var i = 0; i < coins.Length; i++)
        {
            coins[i]?.SetActive(false);
            // Hiding runs the same shine step as filling, so those animators are rewound and
            // enabled here too.
            MycoinShine(i, shines);
        }
    }

    private static void SetButton(GameObject? obj, bool on)
    {
        // Only the Button component is switched; the object itself stays active.
        if (obj?.GetComponent<Button>() is { } button) button.Enabled = on;
    }
}
