using PipKitchen.Engine;
using PipKitchen.Engine.Services;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Tests.Soak;

/// <summary>The ranges the saved keys must keep whatever the child does.</summary>
internal static class SavedKeyRanges
{
    private static readonly (string Key, float Min, float Max)[] Ranges =
    [
        (saved_keys.TotalCoin, 0, int.MaxValue),
        (saved_keys.level_Val, 0, 20),
        (saved_keys.Lock_Level, 0, 20),
        (saved_keys.SkillBarValue, 0, 1),
        (saved_keys.SkillStarCount, 0, int.MaxValue),
        (saved_keys.isPerchsed, 0, 1),
    ];

    /// <summary>The first key outside its range, as "key = value", or null when all are in range.</summary>
    public static string? FirstBroken(SavedPrefs prefs)
    {
        var keys = prefs.Snapshot();
        foreach (var (key, min, max) in Ranges)
            if (keys.TryGetValue(key, out var value) && (Number(value) < min || Number(value) > max)) return key + " = " + value;
        // A locked item's remaining videos never go below zero.
        foreach (var (key, value) in keys)
            if (key.EndsWith(saved_keys.TotalVideoSuffix, StringComparison.Ordinal) && Number(value) < 0) return key + " = " + value;
        return null;
    }

    private static float Number(PrefValue value) => value.Kind switch
    {
        PrefKind.Int => value.Int,
        PrefKind.Float => value.Float,
        _ => 0,
    };
}
