using System.Reflection.PortableExecutable;

namespace PipKitchen.Tools.Packager;

/// <summary>
/// Lists the managed assemblies of a built package and whether each carries precompiled native code, and
/// fails when one of the game's own (by name prefix) does not: a package that quietly fell back to the
/// JIT would start noticeably slower.
/// </summary>
public static class ReadyToRunCheck
{
    public static int Run(string folder, string ownPrefix)
    {
        int own = 0, plain = 0, precompiled = 0, missing = 0;
        foreach (var path in Directory.EnumerateFiles(folder, "*.dll", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var state = Inspect(path);
            if (state is null) continue; // a native library
            var name = Path.GetFileName(path);
            if (state.Value) precompiled++; else plain++;
            if (!name.StartsWith(ownPrefix, StringComparison.Ordinal)) continue;
            own++;
            Console.WriteLine((state.Value ? "precompiled  " : "NOT precompiled  ") + name);
            if (!state.Value) missing++;
        }
        Console.WriteLine($"{precompiled} managed assemblies precompiled, {plain} plain IL; the game's own: {own - missing} of {own} precompiled");
        return own > 0 && missing == 0 ? 0 : 1;
    }

    /// <summary>True when precompiled, false when plain IL, null when not a managed assembly.</summary>
    private static bool? Inspect(string path)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        try
        {
            if (pe.PEHeaders.CorHeader is not { } cor) return null;
            return cor.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (BadImageFormatException) { return null; }
    }
}
