using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Fries;

/// <summary>
/// What both fryer zones do first when their fries arrive: the carried fries vanish into the destination and
/// neither they nor the destination react again.
/// </summary>
internal static class FryerDrop
{
    public static void Swallow(GameObject carried, GameObject? hint, BoxCollider destination)
    {
        hint?.SetActive(false);
        if (carried.GetComponent<BoxCollider>() is { } own) own.Enabled = false;
        carried.Transform.LocalScale = Vector3.Zero;
        destination.Size = Vector3.Zero;
        destination.Enabled = false;
    }
}
