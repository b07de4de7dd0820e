using System.Collections;
using PipKitchen.Game.Core;
using L = PipKitchen.Game.Scenes.Shell.KitchenLayout;

namespace PipKitchen.Autoplay;

/// <summary>The machine choice: once the machines have slid in, tap the one of the "machine" choice (1 push-button, 2 crank).</summary>
[SceneRecipe(SceneNames.MachineSelection)]
internal sealed class MachineSelectionRecipe : ISceneRecipe
{
    public const string MachineChoice = "machine";

    public IEnumerator Play(AutoplayPlayer player)
    {
        var machine = player.Choice(MachineChoice, "1") == "2" ? L.HandCrankMachine : L.PushButtonMachine;
        // The cards bounce in from the sides; a finger waits until they have stopped.
        yield return player.WaitFor(() => !player.Engine.Tweens.IsTweening(player.Engine.Find(machine == L.HandCrankMachine ? "Handle_Machine" : "Btn_Machine")!),
            "the machines to slide in");
        yield return player.Tap(machine);
    }
}
