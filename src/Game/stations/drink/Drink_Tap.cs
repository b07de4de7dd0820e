using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Drink;

/// <summary>The drink machine's tap: it pours for as long as it is held.</summary>
public sealed class Drink_Tap : Behaviour
{
    protected override void OnPointerDown()
    {
        Engine.Tweens.MoveLocalY(GameObject, Transform.LocalPosition.Y - 0.12f, 0.1f);
        Coke_Making_Main._inst?.StartPour();
    }

    protected override void OnPointerUp()
    {
        Engine.Tweens.MoveLocalY(GameObject, Transform.LocalPosition.Y + 0.12f, 0.1f);
        Coke_Making_Main._inst?.StopPour();
    }
}
