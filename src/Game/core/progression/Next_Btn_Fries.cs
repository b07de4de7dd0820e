using PipKitchen.Game.Economy;

namespace PipKitchen.Game.Core;

/// <summary>The fries stations' next button: a coin flies to the bar and 19 coins are added on the way.</summary>
public sealed class Next_Btn_Fries : Next_Btn
{
    public const int Reward = 19;

    public override void Next_Btn_()
    {
        giveCoin(Transform.Position);
        if (CoinHandler.Instance is { } wallet && wallet.IsAlive()) wallet.AddSimpleCoin(Reward);
        else CoinHandler.Earn(Engine, Reward);
        base.Next_Btn_();
    }
}
