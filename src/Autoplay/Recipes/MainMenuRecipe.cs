using System.Collections;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes.Shell;
using L = PipKitchen.Game.Scenes.Shell.MainMenuLayout;

namespace PipKitchen.Autoplay;

/// <summary>
/// The main menu: a child pokes the sound button and the fold-out menu, then picks a way in ("menu" choice:
/// the name of a mode button; Kitchen when none is given). When the loading screen comes up it taps
/// "tap to play" as soon as it shows.
/// </summary>
[SceneRecipe(SceneNames.MainMenu)]
internal sealed class MainMenuRecipe : ISceneRecipe
{
    public const string MenuChoice = "menu";

    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return Choose(player, player.Choice(MenuChoice, L.KitchenButton));
    }

    /// <summary>Sound off and on again, the fold-out menu open and closed.</summary>
    public static IEnumerator LookAround(AutoplayPlayer player)
    {
        yield return Settle(player);
        yield return player.Tap(L.SoundOnButton);
        yield return player.Tap(L.SoundOffButton);
        yield return player.Tap(L.MenuButton);
        yield return player.WaitForObject(L.RateButton);
        yield return player.Tap(L.MenuButton);
        yield return player.WaitFor(() => player.Engine.Find(L.FoldOut) is null, "the fold-out menu to close");
    }

    /// <summary>Taps a mode button and, if the loading screen takes over, goes through it.</summary>
    public static IEnumerator Choose(AutoplayPlayer player, string button)
    {
        yield return Settle(player);
        yield return player.Tap(button);
        yield return AutoplayPlayer.Frames(2);
        if (player.SceneName == SceneNames.MainMenu && player.Engine.Find(LoadingPanelLayout.Panel) is not null)
            yield return PassLoadingScreen(player);
    }

    /// <summary>A child watches the title land before pressing anything.</summary>
    public static IEnumerator Settle(AutoplayPlayer player)
    {
        yield return player.WaitFor(() => player.Engine.Find(L.Title) is { } title && !player.Engine.Tweens.IsTweening(title), "the title to land");
        yield return MenuPanelsMoves.Dismiss(player);
    }

    /// <summary>Waits for "tap to play" and taps it.</summary>
    public static IEnumerator PassLoadingScreen(AutoplayPlayer player)
    {
        var scene = player.SceneName;
        bool Ready() => player.Engine.Find(LoadingPanelLayout.TapToContinue) is not null && player.IsTappable(LoadingPanelLayout.Panel);
        yield return player.WaitFor(() => player.SceneName != scene || Ready(), "the loading screen to offer 'tap to play'");
        if (player.SceneName == scene) yield return player.Tap(LoadingPanelLayout.Panel);
    }
}
