using System.Collections;
using PipKitchen.Game.Components;
using PipKitchen.Game.Core;
using PipKitchen.Game.Stations.Sandwich;
using L = PipKitchen.Game.Scenes.Sandwich.ToasterLayout;

namespace PipKitchen.Autoplay;

/// <summary>The toaster: both slices into the toaster, each toast onto the plate as it pops up, then next.</summary>
[SceneRecipe(SceneNames.BreadMaking)]
internal sealed class BreadMakingRecipe : ISceneRecipe
{
    public const string ToasterZone = Toaster_Coll_Before_ToastTalmoSandwich.ToasterZoneName;
    public const string PlateZone = Toaster_Coll_After_ToastTalmoSandwich.PlateZoneName;

    public IEnumerator Play(AutoplayPlayer player)
    {
        yield return player.WaitFor(() => Toaster_Making_Main_SWTalmoSandwich._inst is not null, "the toaster to start");
        // A slice carried anywhere across the toaster drops in on the way (and stops being draggable): it is toasting already.
        foreach (var slice in L.RawSlices)
            if (player.Engine.Find(slice)?.GetComponent<Drag_Toaster_SWTalmoSandwich>() is not null) yield return BurgerMoves.Carry(player, slice, ToasterZone);
        foreach (var toast in L.ToastedSlices) yield return BurgerMoves.Carry(player, toast, PlateZone);
        yield return player.Tap(L.NextButton);
        yield return player.WaitToLeave(SceneNames.BreadMaking);
    }
}
