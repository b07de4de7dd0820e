using Xunit.Abstractions;

namespace PipKitchen.Game.Tests.House;

/// <summary>
/// The game's top-level folders form layers: a folder may import the ones beneath it, never one that
/// imports it back. A new import that closes a cycle fails here with the files that make it.
/// </summary>
public sealed class FolderGraphTests(ITestOutputHelper output)
{
    [Fact]
    public void The_game_folders_import_each_other_without_a_cycle()
    {
        var graph = FolderGraph.Of(GameSource.Files);
        output.WriteLine(graph.ToString());
        var cycles = graph.Cycles();
        Assert.True(cycles.Count == 0, "folders importing each other round a cycle:\n" + Describe(graph, cycles) + "\n\nthe whole graph:\n" + graph);
    }

    /// <summary>
    /// Namespaces follow the top-level folder, so a class's parts and a folder's types are found where their
    /// namespace says.
    /// </summary>
    [Fact]
    public void Every_file_is_in_the_folder_its_namespace_names()
    {
        Assert.Empty(FolderGraph.NamespaceStrays(GameSource.Files));
    }

    public static TheoryData<string, string> Imports => new()
    {
        { "a using directive", "using PipKitchen.Game.Core;\nnamespace PipKitchen.Game.Economy;\nclass Wallet { SceneNames n; }" },
        { "a using alias", "using N = PipKitchen.Game.Core.SceneNames;\nnamespace PipKitchen.Game.Economy;\nclass Wallet { }" },
        { "a fully qualified name", "namespace PipKitchen.Game.Economy;\nclass Wallet { object n = PipKitchen.Game.Core.SceneNames.Splash; }" },
        { "a name qualified from inside the game", "namespace PipKitchen.Game.Economy;\nclass Wallet { object n = Core.SceneNames.Splash; }" },
    };

    [Theory]
    [MemberData(nameof(Imports))]
    public void A_planted_import_back_into_core_is_found_as_a_cycle(string how, string economyFile)
    {
        var files = Fixture(economyFile);
        Assert.True(FolderGraph.Of(files).Cycles().Any(c => c.SequenceEqual(["core", "economy"])), how + " was not seen");
    }

    [Fact]
    public void A_file_that_declares_another_folders_namespace_is_a_stray()
    {
        var files = Fixture("namespace PipKitchen.Game.Core;\nclass Wallet { SceneNames n; }");
        Assert.Equal(["economy/Wallet.cs"], FolderGraph.NamespaceStrays(files));
    }

    [Fact]
    public void Names_in_comments_and_texts_and_members_that_share_a_folder_name_are_not_imports()
    {
        var files = Fixture("namespace PipKitchen.Game.Economy;\n// uses Core.SceneNames\nclass Wallet { string s = \"PipKitchen.Game.Core.SceneNames\"; object t = Core.Format(); }");
        Assert.Empty(FolderGraph.Of(files).Cycles());
    }

    // core imports economy; the economy file under test may import core back.
    private static List<GameSourceFile> Fixture(string economyFile) =>
    [
        new("core/SceneNames.cs", "core", GameSource.CodeOnly("namespace PipKitchen.Game.Core;\npublic static class SceneNames { public const string Splash = \"s\"; }")),
        new("core/Menu.cs", "core", GameSource.CodeOnly("using PipKitchen.Game.Economy;\nnamespace PipKitchen.Game.Core;\nclass Menu { Wallet w; }")),
        new("economy/Wallet.cs", "economy", GameSource.CodeOnly(economyFile)),
    ];

    private static string Describe(FolderGraph graph, IReadOnlyList<IReadOnlyList<string>> cycles)
    {
        var lines = new List<string>();
        foreach (var group in cycles)
        {
            lines.Add("[" + string.Join(", ", group) + "]");
            foreach (var ((from, to), files) in graph.FilesOf.OrderBy(f => f.Key.From, StringComparer.Ordinal).ThenBy(f => f.Key.To, StringComparer.Ordinal))
                if (group.Contains(from) && group.Contains(to)) lines.Add("  " + from + " → " + to + ": " + string.Join(", ", files));
        }
        return string.Join('\n', lines);
    }
}
