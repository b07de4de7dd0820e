/*
 * Loads one scene of the burger line directly, without passing through the menu, and plays that
 * scene alone. The check and the play both cut the argument with Split, so they read it alike, and
 * Play relies on the check for a known scene and machine.
 */
using System.Collections;
using PipKitchen.Game.Core;

namespace PipKitchen.Autoplay;

/// <summary>
/// "burger-station:5_Petty_Fry": opens one station of the burger line and plays it with its recipe until it
/// hands over to the next scene. "machine" may follow the scene ("burger-station:2_Meat_Mixing:1").
/// </summary>
[AutoplayRoute("burger-station", Usage = "burger-station:SCENE[:1|2]", Summary = "one burger station (2_Meat_Mixing to 7_Burger_Eating) until it hands over; 1 push-button, 2 crank mincer")]
internal sealed class BurgerStationRoute : IAutoplayRoute
{
    private static readonly string[] Stations =
    [
        SceneNames.MeatMixing, SceneNames.MeatBowl, SceneNames.DoughMaking,
        SceneNames.PattyFry, SceneNames.BurgerTopping, SceneNames.BurgerEating,
    ];

    public string? CheckArgument(string argument)
    {
        var (scene, machine) = Split(argument);
        if (Array.IndexOf(Stations, scene) < 0) return "name one burger station: " + string.Join(", ", Stations);
        return machine is null or "1" or "2" ? null : "the machine is 1 (push-button) or 2 (crank)";
    }

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        var (scene, machine) = Split(argument);
        // Set before the load, so the value is in place when the scene opens; without a machine
        // part the current one stays.
        if (machine is not null) GameManager.Instance._G_Machine = machine == "1" ? 1 : 2;
        player.Engine.Scenes.Load(scene);
        yield return player.WaitForScene(scene);
        yield return player.PlayScene();
    }

    /// <summary>
    /// Cuts at the first colon: "2_Meat_Mixing:1" gives the scene and "1". No colon gives null, but
    /// a trailing one gives an empty machine, which the check refuses.
    /// </summary>
    private static (string Scene, string? Machine) Split(string argument)
    {
        var colon = argument.IndexOf(':');
        return colon < 0 ? (argument, null) : (argument[..colon], argument[(colon + 1)..]);
    }
}
