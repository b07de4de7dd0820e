using System.Text.RegularExpressions;

namespace PipKitchen.Game.Tests.House;

/// <summary>One source file of the game: its path under src/Game, its top-level folder and its code (comments and strings blanked).</summary>
public sealed record GameSourceFile(string Path, string Folder, string Code);

/// <summary>The game's source files, read from the repository the tests were built in.</summary>
public static partial class GameSource
{
    /// <summary>Files straight under src/Game (the bootstrap) belong to this folder name.</summary>
    public const string RootFolder = "(root)";

    public static IReadOnlyList<GameSourceFile> Files { get; } = Read(FindGameDirectory());

    public static IReadOnlyList<GameSourceFile> Read(string gameDirectory)
    {
        var files = new List<GameSourceFile>();
        foreach (var path in Directory.EnumerateFiles(gameDirectory, "*.cs", SearchOption.AllDirectories))
        {
            var relative = System.IO.Path.GetRelativePath(gameDirectory, path).Replace('\\', '/');
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal)) continue;
            var slash = relative.IndexOf('/');
            files.Add(new GameSourceFile(relative, slash < 0 ? RootFolder : relative[..slash], CodeOnly(File.ReadAllText(path))));
        }
        files.Sort((a, b) => string.CompareOrdinal(a.Path, b.Path));
        return files;
    }

    /// <summary>The code without comments and string contents, so a name in a sentence or a text is not read as a reference.</summary>
    public static string CodeOnly(string source) => CommentOrString().Replace(source, m => m.Value.StartsWith('/') ? " " : "\"\"");

    [GeneratedRegex("""//[^\n]*|/\*.*?\*/|@"(?:[^"]|"")*"|\$?"(?:[^"\\\n]|\\.)*"|'(?:[^'\\\n]|\\.)'""", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();

    private static string FindGameDirectory()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "PipKitchen.slnx"))) return System.IO.Path.Combine(dir.FullName, "src", "Game");
        throw new InvalidOperationException("Cannot find the repository root above the test binaries.");
    }
}
