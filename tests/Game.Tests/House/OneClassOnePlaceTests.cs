/*
 * Searches the game's source text, with comments and string contents already blanked by
 * GameSource, instead of loaded types, since reflection cannot tell which folder a part came from.
 * One test groups partial types by namespace and name and counts their folders; the other looks
 * for partial void methods. Both build a list of offenders that must be empty, so a failure names
 * them.
 */
using System.Text.RegularExpressions;

namespace PipKitchen.Game.Tests.House;

/// <summary>A class split into parts keeps them side by side in one folder, and no part leaves a step for another to fill.</summary>
public sealed partial class OneClassOnePlaceTests
{
    [Fact]
    public void The_parts_of_a_class_sit_in_one_folder()
    {
        var folders = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var file in GameSource.Files)
        {
            var ns = Namespace().Match(file.Code).Groups[1].Value;
            foreach (Match part in PartialType().Matches(file.Code))
            {
                var name = ns + "." + part.Groups[1].Value;
                if (!folders.TryGetValue(name, out var dirs)) folders[name] = dirs = new(StringComparer.Ordinal);
                // A set ignores repeats: two parts in Orders leave one folder and pass, while
                // parts in Orders and Core leave two and are reported.
                dirs.Add(Path.GetDirectoryName(file.Path) ?? "");
            }
        }
        Assert.Empty(folders.Where(f => f.Value.Count > 1).Select(f => f.Key + ": " + string.Join(", ", f.Value.Order(StringComparer.Ordinal))));
    }

    [Fact]
    public void No_partial_method_waits_for_another_part_to_write_it()
        => Assert.Empty(GameSource.Files.Where(f => PartialVoid().IsMatch(f.Code)).Select(f => f.Path));

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"\bpartial\s+(?:class|struct|record|interface)\s+(\w+)")]
    private static partial Regex PartialType();

    [GeneratedRegex(@"\bpartial\s+void\b")]
    private static partial Regex PartialVoid();
}
