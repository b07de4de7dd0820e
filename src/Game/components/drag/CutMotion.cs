using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>The moving test both cutting handles run: a cut happens only in a frame in which the item really moved.</summary>
internal static class CutMotion
{
    /// <summary>True when the item's local position differs from <paramref name="last"/>, which then takes it.</summary>
    public static bool Moved(Transform item, ref Vector3 last)
    {
        var now = item.LocalPosition;
        if (now == last) return false;
        last = now;
        return true;
    }
}
