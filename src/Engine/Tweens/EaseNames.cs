/*
 * Turns written names into Ease and LoopType values through two case-insensitive tables, built
 * once and only read afterwards. BuildEases takes most entries from the Ease enum itself, so a new
 * member can be parsed without a change here. Both parse methods trim the name before the lookup.
 */
using System.Collections.Frozen;

namespace PipKitchen.Engine;

/// <summary>Easing and loop kinds by the names designers write ("easeOutBack", "OutBounce", "pingPong"), any case.</summary>
public static class EaseNames
{
    private static readonly FrozenDictionary<string, Ease> Eases = BuildEases();

    private static readonly FrozenDictionary<string, LoopType> Loops = new Dictionary<string, LoopType>(StringComparer.OrdinalIgnoreCase)
    {
        ["none"] = LoopType.None,
        ["once"] = LoopType.None,
        ["loop"] = LoopType.Restart,
        ["restart"] = LoopType.Restart,
        ["pingpong"] = LoopType.PingPong,
        ["ping-pong"] = LoopType.PingPong,
        ["yoyo"] = LoopType.PingPong,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    public static bool TryParseEase(string? name, out Ease ease)
    {
        if (name is not null && Eases.TryGetValue(name.Trim(), out ease)) return true;
        // A null or unknown name still yields the default easing, so a caller may use the result
        // even when this returns false.
        ease = Ease.OutQuad;
        return false;
    }

    public static bool TryParseLoop(string? name, out LoopType loop)
    {
        if (name is not null && Loops.TryGetValue(name.Trim(), out loop)) return true;
        loop = LoopType.None;
        return false;
    }

    private static FrozenDictionary<string, Ease> BuildEases()
    {
        var d = new Dictionary<string, Ease>(StringComparer.OrdinalIgnoreCase);
        foreach (var e in Enum.GetValues<Ease>())
        {
            var n = e.ToString();
            d[n] = e;                 // "OutBack"
            d["ease" + n] = e;        // "easeOutBack"
        }
        // These short names match no enum member plus prefix, so they are added by hand; the bare
        // families mean the quadratic curves.
        d["easeInOut"] = Ease.InOutQuad;
        d["easeIn"] = Ease.InQuad;
        d["easeOut"] = Ease.OutQuad;
        d["linearTween"] = Ease.Linear;
        return d.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);
    }
}
