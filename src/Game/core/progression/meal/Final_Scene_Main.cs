using System.Collections;
using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The finished meal: the burger, fries and drink carried along are set out on the table together, with a
/// party; the home button clears the meal away and goes back to the menu.
/// </summary>
public sealed class Final_Scene_Main : Behaviour
{
    public const string Burger = "All_Burger";
    public const string Fries = "Boxes_Active";
    public const string Drink = "Glass_Active";

    /// <summary>Where each kept dish is set down (world), in the order burger, fries, drink.</summary>
    public Vector3[] Places = [new(-3.2f, -0.6f, 0f), new(0f, -0.6f, 0f), new(3.2f, -0.4f, 0f)];

    /// <summary>Pictures shown in place of a dish that was not carried along.</summary>
    public GameObject[] Stand_Ins = [];

    protected override void Start() => StartRoutine(Celebrate());

    private IEnumerator Celebrate()
    {
        PlaceDishes();
        var sounds = SoundManager_Own_KV.HasLive ? SoundManager_Own_KV.Instance : null;
        yield return Wait.Seconds(0.4f);
        sounds?.New_P_Confetty();
        sounds?.Clapping_F();
        yield return Wait.Seconds(1.2f);
        sounds?.P_Fire_Cracker_Boom();
        sounds?.P_Winning_Star();
        yield return Wait.Seconds(1.2f);
        sounds?.Celebration_s();
        sounds?.P_Fire_Cracker_Boom_Long();
    }

    private void PlaceDishes()
    {
        string[] names = [Burger, Fries, Drink];
        for (var i = 0; i < names.Length; i++)
        {
            var dish = Engine.Find(names[i]);
            if (i < Stand_Ins.Length) Stand_Ins[i]?.SetActive(dish is null);
            if (dish is null || i >= Places.Length) continue;
            dish.Transform.Position = Places[i] + new Vector3(0f, 3f, 0f);
            Engine.Tweens.Move(dish, Places[i], 0.8f).SetEase(Ease.OutBounce).SetDelay(0.2f * i);
            // Carried dishes are finished: nothing on them can be dragged or tapped any more.
            foreach (var box in dish.GetComponentsInChildren<BoxCollider>()) box.Enabled = false;
        }
    }

    /// <summary>Clears the meal away and goes home.</summary>
    public void Home_Btn()
    {
        foreach (var name in (string[])[Burger, Fries, Drink])
            if (Engine.Find(name) is { } dish) Engine.Destroy(dish);
        var gm = GameManager.Instance;
        gm._G_Machine = gm._G_Eat = gm._Generate = 0;
        gm._G_Burger_Scene = gm._G_Fries_Scene = gm._G_Juice_Scene = 0;
        Engine.Scenes.Load(SceneNames.MainMenu);
    }
}
