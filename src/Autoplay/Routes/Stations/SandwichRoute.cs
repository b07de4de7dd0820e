using System.Collections;
using PipKitchen.Game.Core;

namespace PipKitchen.Autoplay;

/// <summary>
/// "sandwich:white" or "sandwich:brown": makes one sandwich from the bread choice on, playing each scene of the
/// sandwich line with its recipe up to the finished, eaten sandwich.
/// </summary>
[AutoplayRoute("sandwich", Usage = "sandwich:white|brown", Summary = "one sandwich from the bread choice until it is eaten")]
internal sealed class SandwichRoute : IAutoplayRoute
{
    private static readonly string[] Line = [SceneNames.BreadSelection, SceneNames.BreadMaking, SceneNames.SandwichTopping];

    public string? CheckArgument(string argument) => argument is "white" or "brown" ? null : "the bread is white or brown";

    public IEnumerator Play(AutoplayPlayer player, string argument)
    {
        player.Choices[BreadSelectionRecipe.BreadChoice] = argument;
        player.Engine.Scenes.Load(SceneNames.BreadSelection);
        yield return player.WaitForScene(SceneNames.BreadSelection);
        // Outside the level path the table's done button ends the line where it is.
        while (Array.IndexOf(Line, player.SceneName) >= 0)
        {
            var before = player.SceneName;
            yield return player.PlayScene();
            if (before == SceneNames.SandwichTopping) yield break;
            if (player.SceneName == before) yield return player.WaitToLeave(before);
        }
    }
}
