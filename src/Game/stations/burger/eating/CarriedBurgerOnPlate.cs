using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// The burger made at the topping table, carried into the eating scene, takes the place of the scene's own
/// burger on the plate: it no longer takes presses (the bites do), and the meal-chain button carries it on.
/// </summary>
public sealed class CarriedBurgerOnPlate : Behaviour
{
    public GameObject? Own_Burger;
    public MealChainStep? Next_Step;
    public Vector3 Place;
    public float Scale = 1.4f;

    protected override void Awake()
    {
        var carried = Engine.FindWithTag(BurgerToEatingHandOff.CarriedTag);
        if (carried is null || carried == Own_Burger)
        {
            if (Next_Step is not null) Next_Step.Dont_Destroy_Obj = Own_Burger;
            return;
        }
        carried.Transform.Position = Place;
        carried.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        foreach (var h in carried.GetComponentsInChildren<DragHandle>()) Engine.Destroy(h);
        foreach (var box in carried.GetComponentsInChildren<BoxCollider>()) box.Enabled = false;
        Own_Burger?.SetActive(false);
        if (Next_Step is not null) Next_Step.Dont_Destroy_Obj = carried;
    }
}
