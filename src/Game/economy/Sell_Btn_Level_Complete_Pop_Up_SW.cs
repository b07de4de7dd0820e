using PipKitchen.Game.Core;

namespace PipKitchen.Game.Economy;

/// <summary>The sandwich and fries tables' sell button: the same sale with a bigger cheer.</summary>
public sealed class Sell_Btn_Level_Complete_Pop_Up_SW : Sell_Btn_Level_Complete_Pop_Up
{
    protected override void Cheer(SoundManager_Own_KV sounds)
    {
        sounds.Task_Cmp_S();
        sounds.Clapping_F();
        sounds.P_End();
    }
}
