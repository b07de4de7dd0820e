using System.Collections;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Shell.KitchenLayout;

namespace PipKitchen.Autoplay;

/// <summary>The Kitchen: wait for the welcome coins to settle, then pick the dish of the "dish" choice (burger first).</summary>
[SceneRecipe(SceneNames.Kitchen)]
internal sealed class KitchenRecipe : ISceneRecipe
{
    public const string DishChoice = "dish";
    public const string Burger = L.BurgerButton;
    public const string Fries = L.FriesButton;
    public const string Drink = L.DrinkButton;

    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.Seconds(1.5f);
        yield return player.Tap(player.Choice(DishChoice, Burger));
    }
}
