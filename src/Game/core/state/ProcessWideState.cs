using System.Reflection;

namespace PipKitchen.Game.Core;

/// <summary>
/// The one way to put the game's static state back to how a fresh process sees it, so that tests
/// (and several runs in one process) do not leak into each other.
/// </summary>
public static class ProcessWideState
{
    public const string ResetOperation = "ResetStatics";

    private static readonly Lazy<Action[]> Resetters = new(() => FindResetters(typeof(ProcessWideState).Assembly));

    /// <summary>Resets every class of the game marked with <see cref="ProcessWideStateAttribute"/>.</summary>
    public static void ResetAll()
    {
        foreach (var reset in Resetters.Value) reset();
    }

    /// <summary>The marked classes of an assembly; a marked class without a usable reset is a build mistake and throws.</summary>
    public static IReadOnlyList<Type> MarkedTypes(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var types = new List<Type>();
        foreach (var t in assembly.GetTypes())
            if (t.GetCustomAttribute<ProcessWideStateAttribute>() is not null) types.Add(t);
        types.Sort(static (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        return types;
    }

    internal static Action[] FindResetters(Assembly assembly)
    {
        var marked = MarkedTypes(assembly);
        var resets = new Action[marked.Count];
        for (var i = 0; i < marked.Count; i++)
        {
            var t = marked[i];
            var m = t.GetMethod(ResetOperation, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new InvalidOperationException(t.FullName + " is marked [ProcessWideState] but has no static " + ResetOperation + "()");
            resets[i] = (Action)Delegate.CreateDelegate(typeof(Action), m);
        }
        return resets;
    }
}
