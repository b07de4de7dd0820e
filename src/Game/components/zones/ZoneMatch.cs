using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// How a zone decides that an entering object is the one it waits for: exact, case-sensitive names (or tags).
/// An unset expected name matches nothing.
/// </summary>
public static class ZoneMatch
{
    public static bool Is(string actual, string? expected) => !string.IsNullOrEmpty(expected) && string.Equals(actual, expected, StringComparison.Ordinal);

    /// <summary>This zone's object is named <paramref name="ownName"/> and the other is named <paramref name="otherName"/>.</summary>
    public static bool Names(GameObject own, GameObject other, string? ownName, string? otherName)
        => Is(own.Name, ownName) && Is(other.Name, otherName);

    public static bool TagAndName(GameObject own, GameObject other, string? ownTag, string? otherName)
        => Is(own.Tag, ownTag) && Is(other.Name, otherName);

    public static bool NameAndTag(GameObject own, GameObject other, string? ownName, string? otherTag)
        => Is(own.Name, ownName) && Is(other.Tag, otherTag);

    public static bool Tags(GameObject own, GameObject other, string? ownTag, string? otherTag)
        => Is(own.Tag, ownTag) && Is(other.Tag, otherTag);
}
