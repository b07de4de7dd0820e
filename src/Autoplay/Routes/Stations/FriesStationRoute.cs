using System.Collections;
using PipKitchen.Game.Core;

namespace PipKitchen.Autoplay;

/// <summary>"fries-station:2_Fries_Making": opens one station of the fries line and plays it with its recipe until it hands over.</summary>
[AutoplayRoute("fries-station", Usage = "fries-station:SCENE", Summary = "one fries station (1_Fries_Making, 2_Fries_Making or 3_Fries_Making) until it hands over")]
internal sealed class FriesStationRoute : IAutoplayRoute
{
    private static readonly string[] Stations = [SceneNames.FriesCutting, SceneNames.FriesFrying, SceneNames.FriesDecoration];

    public string? CheckArgument(string argument)
        => Array.IndexOf(Stations, argument) < 0 ? "name one fries station: " + string.Join(", ", Stations) : null;

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        player.Engine.Scenes.Load(argument);
        yield return player.WaitForScene(argument);
        yield return player.PlayScene();
    }
}
