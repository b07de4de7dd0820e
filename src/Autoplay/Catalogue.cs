/*
 * Finds the autoplay routes and scene recipes by scanning this assembly for classes with the
 * matching attribute, and serves them by name. Collect does the scan, and the Lazy fields run it
 * on first use and keep the result, so reflection over the types happens once per table. The
 * sorted route list is built from the route table, so reading it first fills both.
 */
using System.Reflection;

namespace PipKitchen.Autoplay;

/// <summary>Routes and recipes of this assembly, found once by their attributes.</summary>
internal static class Catalogue
{
    private static readonly Lazy<Dictionary<string, Type>> RouteTypes = new(() => Collect<AutoplayRouteAttribute, IAutoplayRoute>(a => [a.Name]));
    private static readonly Lazy<Dictionary<string, Type>> RecipeTypes = new(() => Collect<SceneRecipeAttribute, ISceneRecipe>(a => [a.Scene]));
    private static readonly Lazy<AutoplayRouteInfo[]> RouteInfos = new(() => RouteTypes.Value
        .Select(p => new AutoplayRouteInfo(p.Value, p.Value.GetCustomAttribute<AutoplayRouteAttribute>()!))
        .OrderBy(r => r.Name, StringComparer.Ordinal).ToArray());

    public static IReadOnlyList<AutoplayRouteInfo> Routes => RouteInfos.Value;

    public static IReadOnlyCollection<string> RouteNames => RouteTypes.Value.Keys;

    /// <summary>
    /// The match is exact and case-sensitive; null makes AutoplayRunner.Start reject the route.
    /// </summary>
    public static AutoplayRouteInfo? FindRoute(string name)
        => Array.Find(RouteInfos.Value, r => string.Equals(r.Name, name, StringComparison.Ordinal));

    /// <summary>
    /// Builds a new recipe on each call, so no instance is shared between scenes; null means no
    /// recipe claims this scene name.
    /// </summary>
    public static ISceneRecipe? CreateRecipe(string scene)
        => RecipeTypes.Value.TryGetValue(scene, out var t) ? (ISceneRecipe)Activator.CreateInstance(t)! : null;

    private static Dictionary<string, Type> Collect<TAttribute, TInterface>(Func<TAttribute, string[]> keys) where TAttribute : Attribute
    {
        var found = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var t in typeof(Catalogue).Assembly.GetTypes())
        {
            // IsAbstract is true for interfaces too, so the contract types themselves are passed
            // over here.
            if (t.IsAbstract || !typeof(TInterface).IsAssignableFrom(t)) continue;
            foreach (var a in t.GetCustomAttributes<TAttribute>())
                foreach (var key in keys(a))
                {
                    // Throwing on a duplicate keeps the outcome independent of the order in which
                    // GetTypes lists the classes.
                    if (found.TryGetValue(key, out var other))
                        throw new InvalidOperationException("'" + key + "' is claimed by both " + other.Name + " and " + t.Name);
                    found[key] = t;
                }
        }
        return found;
    }
}
