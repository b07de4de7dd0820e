using System.Collections;
using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.GrownUps.Corner;

namespace PipKitchen.Game.Stations.Meal;

/// <summary>
/// The finished meal: the burger, fries and drink carried along are set out on the table together, with a
/// party; the home button clears the meal away and goes back to the menu.
/// </summary>
public sealed class Final_Scene_Main : Behaviour
{
    public const string Burger = "All_Burger";
    public const string Fries = "Boxes_Active";
    public const string Drink = "Glass_Active";

    /// <summary>Where the bottom of each kept dish is set down (world), in the order burger, fries, drink.</summary>
    public Vector3[] Places = [new(-3.2f, -1.45f, 0f), new(0f, -1.45f, 0f), new(3.2f, -1.45f, 0f)];

    /// <summary>A dish bigger than this (world units) is shrunk to fit its plate.</summary>
    public Vector2 MaxDishSize = new(2.8f, 2.6f);

    /// <summary>Pictures shown in place of a dish that was not carried along.</summary>
    public GameObject[] Stand_Ins = [];

    protected override void Start()
    {
        StartRoutine(Celebrate());
        PlayTimeLimit.DishFinished(Engine, "the finished meal");
    }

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
            var at = FitOnPlate(dish, Places[i]);
            dish.Transform.Position = at + new Vector3(0f, 3f, 0f);
            Engine.Tweens.Move(dish, at, 0.8f).SetEase(Ease.OutBounce).SetDelay(0.2f * i);
            // Carried dishes are finished: nothing on them can be dragged or tapped any more.
            foreach (var box in dish.GetComponentsInChildren<BoxCollider>()) box.Enabled = false;
        }
    }

    /// <summary>
    /// Each station carried its dish at its own size: shrink it to fit the plate and return where its root must
    /// stand so that the bottom of the dish sits on <paramref name="spot"/>.
    /// </summary>
    private Vector3 FitOnPlate(GameObject dish, Vector3 spot)
    {
        var renderers = dish.GetComponentsInChildren<SpriteRenderer>();
        if (renderers.Length == 0) return spot;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in renderers)
        {
            var scale = r.Transform.LossyScale;
            var half = r.LocalSize * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y)) / 2f;
            var c = new Vector2(r.Transform.Position.X, r.Transform.Position.Y);
            min = Vector2.Min(min, c - half);
            max = Vector2.Max(max, c + half);
        }
        var size = max - min;
        var f = Math.Min(1f, Math.Min(MaxDishSize.X / Math.Max(size.X, 0.01f), MaxDishSize.Y / Math.Max(size.Y, 0.01f)));
        var s = dish.Transform.LocalScale;
        dish.Transform.LocalScale = new Vector3(s.X * f, s.Y * f, s.Z);
        var root = dish.Transform.Position;
        var bottom = new Vector3((min.X + max.X) / 2f, min.Y, root.Z);
        var scaledBottom = root + (bottom - root) * f;
        var at = root + (spot - scaledBottom);
        return new Vector3(at.X, at.Y, 0f);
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
