/*
 * Checks the way from one finished part of a meal to the next, and what becomes of the dishes
 * carried along. MealChain picks the next scene from three flags on the shared GameManager, so
 * tests set those flags before they ask or build. The drink scene sets its own flag once the glass
 * is full. The final scene puts dishes kept across loads on their places, and going home or
 * opening the main menu removes them. The remaining tests cover the drink's flavours and the reset
 * on entering the kitchen.
 */
using PipKitchen.Engine;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Progression;
using PipKitchen.Game.Stations.Drink;
using PipKitchen.Game.Stations.Meal;

namespace PipKitchen.Game.Tests.Progression;

public sealed class MealChainTests : ProgressionRun
{
    /// <summary>
    /// The rows agree with one fixed order, whichever part was just done: a missing burger leads to
    /// the machine selection, then missing fries to the cutting, then a missing drink to the drink
    /// scene, and with all three done comes the final meal.
    /// </summary>
    [Theory]
    // done part, burger, fries, drink already done (after this part's own flag) -> next scene
    [InlineData(MealPart.Burger, 1, 0, 0, SceneNames.FriesCutting)]
    [InlineData(MealPart.Fries, 1, 1, 0, SceneNames.Drink)]
    [InlineData(MealPart.Drink, 1, 1, 1, SceneNames.FinalMeal)]
    [InlineData(MealPart.Drink, 0, 0, 1, SceneNames.MachineSelection)]
    [InlineData(MealPart.Burger, 1, 0, 1, SceneNames.FriesCutting)]
    [InlineData(MealPart.Fries, 1, 1, 1, SceneNames.FinalMeal)]
    [InlineData(MealPart.Fries, 0, 1, 0, SceneNames.MachineSelection)]
    [InlineData(MealPart.Burger, 1, 1, 0, SceneNames.Drink)]
    public void EachPartLeadsToTheNextMissingOne(MealPart done, int burger, int fries, int drink, string next)
    {
        var gm = GameManager.Instance;
        (gm._G_Burger_Scene, gm._G_Fries_Scene, gm._G_Juice_Scene) = (burger, fries, drink);
        Assert.Equal(next, MealChain.NextScene(done, gm));
    }

    [Fact]
    public void TheDrinkFillsWhileTheTapIsHeldAndTheFinishedMealCountsOnce()
    {
        var gm = GameManager.Instance;
        // With burger and fries already done, the drink is the last missing part, so filling the
        // glass must lead to the final meal.
        gm._G_Burger_Scene = gm._G_Fries_Scene = 1;
        Build(DrinkSceneBuilder.Build);
        var main = Coke_Making_Main._inst!;
        var tap = Engine.Find(DrinkSceneBuilder.TapName)!;

        Host.Pointer.PressObject(Engine, tap);
        Host.Pointer.HoldStill(60);
        Host.Pointer.Release();
        Host.StepFrames(62);
        Assert.InRange(main.Fill, 0.25f, 0.4f);
        // Thirty frames pass before the level is read, so the last of the flow does not disturb
        // the comparison. Thirty more then show that a released tap adds nothing.
        Host.StepFrames(30);
        var held = main.Fill;
        Host.StepFrames(30);
        Assert.Equal(held, main.Fill);
        Assert.False(main.Done);

        Host.Pointer.PressObject(Engine, tap);
        // The second hold continues from the level reached by the first one and is long enough to
        // fill the glass.
        Host.Pointer.HoldStill(150);
        Host.Pointer.Release();
        Host.RunUntil(() => main.Done, 4f);
        // Exact equality holds only if the fill stops on the line and does not run past it.
        Assert.Equal(Coke_Making_Main.FullLine, main.Fill);
        Assert.True(Host.RunUntil(() => Engine.Scenes.ActiveSceneName == SceneNames.FinalMeal, 6f));
        // One meal adds 0.05 to the saved bar; a meal counted twice would give 0.1.
        Assert.Equal(0.05f, Engine.Prefs.GetFloat(saved_keys.SpriteFillAmount), 5);
        Assert.Equal(1, gm._G_Juice_Scene);
        // The base class registers the final meal as an empty scene, so a glass found here must
        // have been carried over.
        Assert.NotNull(Engine.Find(Final_Scene_Main.Drink));
    }

    [Fact]
    public void TheFinalSceneSetsOutTheCarriedDishesAndHomeClearsThem()
    {
        // The real final scene is registered under a name of its own, because the base class has
        // an empty one under the usual name.
        Engine.Scenes.Register("Meal_End", 80, FinalMealSceneBuilder.Build);
        Build(e => e.CreateObject(Final_Scene_Main.Drink).AddComponent<BoxCollider>());
        Engine.Scenes.KeepAcrossLoads(Engine.Find(Final_Scene_Main.Drink)!);
        Host.Load("Meal_End");
        Host.AdvanceSeconds(3f);
        var glass = Engine.Find(Final_Scene_Main.Drink)!;
        // The drink belongs on the third place, index 2. The new Final_Scene_Main is made only to
        // read its default places.
        Assert.True(System.Numerics.Vector3.Distance(new Final_Scene_Main().Places[2], glass.Transform.Position) < 0.01f, glass.Transform.Position.ToString());
        Assert.False(glass.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(Engine.Find("Stand_In_1")!.ActiveSelf);
        Assert.Null(Engine.Find("Stand_In_3"));

        Engine.FindObjectOfType<Final_Scene_Main>()!.Home_Btn();
        Host.StepFrames(2);
        Assert.Equal(SceneNames.MainMenu, Engine.Scenes.ActiveSceneName);
        // The reference was taken before going home, so it shows whether that very object was
        // destroyed, which a search by name could not.
        Assert.False(glass.IsAlive(), string.Join(",", Engine.Roots.Select(r => r.Name)));
    }
}

public sealed class AbandonedMealTests : ProgressionRun
{
    [Fact]
    public void DishesLeftKeptByAnAbandonedMealAreClearedWhenTheMainMenuOpens()
    {
        Build(e =>
        {
            var burger = e.CreateObject("Eaten_Burger");
            // This burger can be recognised only by its tag, as its name is a different one, while
            // the fries go by their name. The two dishes thus cover both ways of finding
            // leftovers.
            burger.Tag = MealChain.CarriedBurgerTag;
            e.CreateObject(Final_Scene_Main.Fries);
        });
        var burger = Engine.Find("Eaten_Burger")!;
        var fries = Engine.Find(Final_Scene_Main.Fries)!;
        Engine.Scenes.KeepAcrossLoads(burger);
        Engine.Scenes.KeepAcrossLoads(fries);

        // A scene's own dish of the same name is not a leftover.
        Build(e =>
        {
            // This one belongs to the new scene and was not kept across a load, so the clean-up
            // must spare it despite its name.
            e.CreateObject(Final_Scene_Main.Burger);
            e.CreateObject("Menu").AddComponent<MianScene_script>();
        }, name: "Next_Scene", index: 91);

        Assert.False(burger.IsAlive());
        Assert.False(fries.IsAlive());
        Assert.NotNull(Engine.Find(Final_Scene_Main.Burger));
    }
}

public sealed class FinalMealTests : ProgressionRun
{
    [Fact]
    public void ABigCarriedDishIsShrunkToItsPlateWithItsBottomOnIt()
    {
        Engine.Scenes.Register("Meal_End", 80, FinalMealSceneBuilder.Build);
        // The sprite is 6 wide and 4 high, too wide for the plate, so the width decides the scale:
        // MaxDishSize.X divided by 6.
        Build(e => e.CreateObject(Final_Scene_Main.Burger).AddComponent<SpriteRenderer>().Size = new System.Numerics.Vector2(6f, 4f));
        var burger = Engine.Find(Final_Scene_Main.Burger)!;
        Engine.Scenes.KeepAcrossLoads(burger);
        Host.Load("Meal_End");
        Host.AdvanceSeconds(3f);
        var main = Engine.FindObjectOfType<Final_Scene_Main>()!;
        Assert.Equal(main.MaxDishSize.X / 6f, burger.Transform.LocalScale.X, 3);
        // Half of the height of 4 is 2, which times the scale is the distance from the centre down
        // to the bottom edge. That edge, not the centre, must lie on the place.
        var bottom = burger.Transform.Position.Y - 2f * burger.Transform.LocalScale.Y;
        Assert.Equal(main.Places[0].Y, bottom, 2);
        Assert.Equal(main.Places[0].X, burger.Transform.Position.X, 2);
    }
}

public sealed class DrinkFlavourTests : ProgressionRun
{
    /// <summary>
    /// Goes through the current drink scene at each use, so it reads the picture as it is now and
    /// works only after the scene was built.
    /// </summary>
    private SpriteRenderer Liquid => Coke_Making_Main._inst!.Liquid!.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void OrangeIsBoughtWithCoinsThenPoursOrange()
    {
        // The balance is exactly the price, so the purchase must succeed and leave 0.
        Keys.Coins = DrinkSceneBuilder.OrangePrice;
        Build(DrinkSceneBuilder.Build);
        var orange = Engine.Find("Flavour_Orange")!;
        Assert.NotNull(Engine.Find(DrinkSceneBuilder.OrangeItem + "_Padlock"));
        // The first tap meets the lock: it opens the pop-up and leaves the liquid as it was. After
        // the purchase the same tap pours orange.
        Tap(orange);
        Assert.NotNull(Engine.Find(DrinkSceneBuilder.OrangeItem + "_PopUp"));
        Assert.Equal("Drink_Liquid", Liquid.Sprite!.Name);

        Engine.Find(DrinkSceneBuilder.OrangeItem)!.GetComponent<Economy.LockedItem>()!.OnClickUnlockSceneByCoin();
        Assert.Equal(0, Keys.Coins);
        Engine.Find(DrinkSceneBuilder.OrangeItem + "_PopUp")!.SetActive(false);
        Tap(orange);
        Assert.Equal("Drink_Liquid_Orange", Liquid.Sprite!.Name);
    }

    [Fact]
    public void BerryOpensAfterItsVideos()
    {
        Build(DrinkSceneBuilder.Build);
        var item = Engine.Find(DrinkSceneBuilder.BerryItem)!;
        // Sends exactly as many videos as the item asks for; the padlock must be gone after the
        // last one.
        for (var i = 0; i < DrinkSceneBuilder.BerryVideos; i++) item.SendMessage("VideoWatches");
        Assert.Null(Engine.Find(DrinkSceneBuilder.BerryItem + "_Padlock"));
        Tap(Engine.Find("Flavour_Berry")!);
        Assert.Equal("Drink_Liquid_Berry", Liquid.Sprite!.Name);
    }
}

public sealed class KitchenModeTests : ProgressionRun
{
    [Fact]
    public void TheKitchenLeavesTheLevelPathSoAMealOpensNoLevel()
    {
        // Both values start at 1, so finding 0 afterwards proves that the kitchen reset them. A
        // level path flag left at 1 would let a kitchen meal count as a finished level.
        GameManager.Instance._G_Level_Scene = 1;
        GameManager.Instance._G_Order_Mode = 1;
        Build(Scenes.Shell.KitchenSceneBuilder.Build);
        Assert.Equal(0, GameManager.Instance._G_Level_Scene);
        Assert.Equal(0, GameManager.Instance._G_Order_Mode);
    }
}
