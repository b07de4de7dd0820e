namespace PipKitchen.Game.Components;

/// <summary>The next button, breathing to draw the eye.</summary>
public sealed class Next_Btn_Effect : PulseEffect
{
    protected override float PulseScale => 0.9f;
}
