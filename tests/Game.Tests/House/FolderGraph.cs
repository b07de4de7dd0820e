using System.Text.RegularExpressions;

namespace PipKitchen.Game.Tests.House;

/// <summary>
/// Which top-level folders of the game import which, read from the source: using directives, fully
/// qualified names, names qualified from inside the game's namespace (<c>Core.SceneNames</c>), and the types
/// a file reaches without a using because they share its namespace or a parent of it.
/// </summary>
public sealed partial class FolderGraph
{
    private const string GamePrefix = "PipKitchen.Game";

    /// <summary>Edges: folder → folder it imports → how many files of the first import the second.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, int>> Edges { get; }

    /// <summary>The files that make an edge, by (from, to).</summary>
    public IReadOnlyDictionary<(string From, string To), IReadOnlyList<string>> FilesOf { get; }

    private FolderGraph(Dictionary<(string, string), List<string>> files)
    {
        FilesOf = files.ToDictionary(f => f.Key, f => (IReadOnlyList<string>)f.Value);
        var edges = new Dictionary<string, IReadOnlyDictionary<string, int>>(StringComparer.Ordinal);
        foreach (var from in files.Keys.Select(k => k.Item1).Distinct())
            edges[from] = files.Where(f => f.Key.Item1 == from).ToDictionary(f => f.Key.Item2, f => f.Value.Count, StringComparer.Ordinal);
        Edges = edges;
    }

    public static FolderGraph Of(IReadOnlyList<GameSourceFile> files)
    {
        // Every type the game declares, by namespace, with the folders it is declared in.
        var typesOf = new Dictionary<string, Dictionary<string, HashSet<string>>>(StringComparer.Ordinal);
        var namespaceOf = new Dictionary<GameSourceFile, string>();
        foreach (var file in files)
        {
            var ns = Namespace().Match(file.Code) is { Success: true } m ? m.Groups[1].Value : "";
            namespaceOf[file] = ns;
            if (!typesOf.TryGetValue(ns, out var types)) typesOf[ns] = types = new(StringComparer.Ordinal);
            foreach (Match t in TypeDeclaration().Matches(file.Code))
            {
                if (!types.TryGetValue(t.Groups[1].Value, out var folders)) types[t.Groups[1].Value] = folders = new(StringComparer.Ordinal);
                folders.Add(file.Folder);
            }
        }

        // A type belongs to the folder of its namespace, even where a stray file declares it elsewhere
        // (NamespaceStrays lists those files; this graph is about which folder needs which).
        var folderNames = files.Select(f => f.Folder).ToHashSet(StringComparer.Ordinal);
        foreach (var (ns, types) in typesOf)
            if (HomeOf(ns, folderNames) is { } home)
                foreach (var folders in types.Values) { folders.Clear(); folders.Add(home); }

        var edges = new Dictionary<(string, string), List<string>>();
        foreach (var file in files)
        {
            var imported = new HashSet<string>(StringComparer.Ordinal);
            var names = new HashSet<string>(Identifier().Matches(file.Code).Select(m => m.Value), StringComparer.Ordinal);

            foreach (Match u in UsingDirective().Matches(file.Code))
                foreach (var folder in FoldersOfName(typesOf, u.Groups[1].Value)) imported.Add(folder);

            foreach (Match q in QualifiedName().Matches(file.Code))
                foreach (var folder in FoldersOfName(typesOf, q.Value)) imported.Add(folder);

            var ns = namespaceOf[file];
            if (ns.StartsWith(GamePrefix, StringComparison.Ordinal))
                foreach (Match q in PartlyQualifiedName().Matches(file.Code))
                    foreach (var folder in FoldersOfName(typesOf, GamePrefix + "." + q.Value)) imported.Add(folder);

            // Types of the file's own namespace and its parents need no using.
            for (var outer = ns; outer.Length > 0; outer = outer.Contains('.') ? outer[..outer.LastIndexOf('.')] : "")
                if (typesOf.TryGetValue(outer, out var types))
                    foreach (var (type, folders) in types)
                        if (names.Contains(type)) imported.UnionWith(folders);

            imported.Remove(file.Folder);
            foreach (var folder in imported)
            {
                if (!edges.TryGetValue((file.Folder, folder), out var paths)) edges[(file.Folder, folder)] = paths = [];
                paths.Add(file.Path);
            }
        }
        return new FolderGraph(edges);
    }

    /// <summary>
    /// The folders a dotted name leads to: the longest namespace it starts with, and the folder of the type
    /// that follows when there is one (else every folder that declares into that namespace).
    /// </summary>
    private static IEnumerable<string> FoldersOfName(Dictionary<string, Dictionary<string, HashSet<string>>> typesOf, string name)
    {
        var parts = name.Split('.');
        for (var n = parts.Length; n > 0; n--)
        {
            var ns = string.Join('.', parts, 0, n);
            if (!typesOf.TryGetValue(ns, out var types)) continue;
            if (n < parts.Length && types.TryGetValue(parts[n], out var folders)) return folders;
            return n == parts.Length ? types.Values.SelectMany(f => f).Distinct() : [];
        }
        return [];
    }

    /// <summary>
    /// The folder a namespace of the game belongs to: <c>PipKitchen.Game.Stations.Burger</c> to stations/,
    /// <c>PipKitchen.Game</c> to the files straight under src/Game; null for a namespace named after no folder.
    /// </summary>
    public static string? HomeOf(string ns, IReadOnlySet<string> folders)
    {
        if (ns == GamePrefix) return GameSource.RootFolder;
        if (!ns.StartsWith(GamePrefix + ".", StringComparison.Ordinal)) return null;
        var first = ns[(GamePrefix.Length + 1)..].Split('.')[0].ToLowerInvariant();
        return folders.Contains(first) ? first : null;
    }

    /// <summary>Files whose namespace belongs to another top-level folder than the one they sit in.</summary>
    public static IReadOnlyList<string> NamespaceStrays(IReadOnlyList<GameSourceFile> files)
    {
        var folders = files.Select(f => f.Folder).ToHashSet(StringComparer.Ordinal);
        return files.Where(f => Namespace().Match(f.Code) is { Success: true } m && HomeOf(m.Groups[1].Value, folders) is { } home && home != f.Folder)
            .Select(f => f.Path).ToList();
    }

    /// <summary>The groups of two or more folders that import each other round a cycle (strongly connected parts).</summary>
    public IReadOnlyList<IReadOnlyList<string>> Cycles()
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var found = new List<IReadOnlyList<string>>();
        var nodes = Edges.Keys.Concat(Edges.Values.SelectMany(r => r.Keys)).Distinct().Order(StringComparer.Ordinal).ToList();

        void Visit(string v)
        {
            index[v] = low[v] = index.Count;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in Edges.TryGetValue(v, out var row) ? row.Keys.Order(StringComparer.Ordinal) : Enumerable.Empty<string>())
            {
                if (!index.TryGetValue(w, out var seen)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], seen);
            }
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            do { x = stack.Pop(); onStack.Remove(x); group.Add(x); } while (x != v);
            if (group.Count > 1) found.Add(group.Order(StringComparer.Ordinal).ToList());
        }

        foreach (var v in nodes) if (!index.ContainsKey(v)) Visit(v);
        return found;
    }

    /// <summary>One line a folder: "core → platform(1), texts(3)".</summary>
    public override string ToString()
        => string.Join('\n', Edges.OrderBy(e => e.Key, StringComparer.Ordinal).Where(e => e.Value.Count > 0)
            .Select(e => e.Key + " → " + string.Join(", ", e.Value.OrderBy(x => x.Key, StringComparer.Ordinal).Select(x => x.Key + "(" + x.Value + ")"))));

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [GeneratedRegex(@"\b(?:record\s+(?:class|struct)|class|struct|interface|enum|record|delegate\s+\w+)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();

    [GeneratedRegex(@"(?<![\w.])(?:\w+\.)+\w+")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"(?<![\w.])[A-Z]\w*(?:\.[A-Z]\w*)+")]
    private static partial Regex PartlyQualifiedName();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Identifier();
}
