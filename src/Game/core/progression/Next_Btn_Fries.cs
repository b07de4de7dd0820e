using System.Collections;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The fries stations' next button: its 20 coins fly from the button to the coin bar, where the child sees them
/// land, and the next station opens once they have.
/// </summary>
public sealed class Next_Btn_Fries : Next_Btn
{
    public const int Reward = 20;
    public const float CoinGapSeconds = 0.01f;
    // A flying coin counts a second after it sets off; the scene waits for the last one to land.
    public const float LandingSeconds = 1.2f;

    /// <summary>Where the coins set off (the button the child pressed); this object when not set.</summary>
    public GameObject? Coin_From;

    private bool _going;

    public override void Next_Btn_()
    {
        if (_going) return;
        _going = true;
        StartRoutine(CoinsThenOn());
    }

    private IEnumerator CoinsThenOn()
    {
        var from = (Coin_From ?? GameObject).Transform.Position;
        for (var i = 0; i < Reward; i++)
        {
            giveCoin(from);
            yield return Wait.Seconds(CoinGapSeconds);
        }
        yield return Wait.Seconds(LandingSeconds);
        base.Next_Btn_();
    }
}
