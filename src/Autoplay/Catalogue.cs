using System.Reflection;

namespace PipKitchen.Autoplay;

/// <summary>Routes and recipes of this assembly, found once by their attributes.</summary>
internal static class Catalogue
{
    private static readonly Lazy<Dictionary<string, Type>> RouteTypes = new(() => Collect<AutoplayRouteAttribute, IAutoplayRoute>(a => [a.Name]));
    private static readonly Lazy<Dictionary<string, Type>> RecipeTypes = new(() => Collect<SceneRecipeAttribute, ISceneRecipe>(a => [a.Scene]));

    public static IReadOnlyCollection<string> RouteNames => RouteTypes.Value.Keys;

    public static IAutoplayRoute? CreateRoute(string name)
        => RouteTypes.Value.TryGetValue(name, out var t) ? (IAutoplayRoute)Activator.CreateInstance(t)! : null;

    public static ISceneRecipe? CreateRecipe(string scene)
        => RecipeTypes.Value.TryGetValue(scene, out var t) ? (ISceneRecipe)Activator.CreateInstance(t)! : null;

    public static bool HasRecipe(string scene) => RecipeTypes.Value.ContainsKey(scene);

    private static Dictionary<string, Type> Collect<TAttribute, TInterface>(Func<TAttribute, string[]> keys) where TAttribute : Attribute
    {
        var found = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var t in typeof(Catalogue).Assembly.GetTypes())
        {
            if (t.IsAbstract || !typeof(TInterface).IsAssignableFrom(t)) continue;
            foreach (var a in t.GetCustomAttributes<TAttribute>())
                foreach (var key in keys(a))
                {
                    if (found.TryGetValue(key, out var other))
                        throw new InvalidOperationException("'" + key + "' is claimed by both " + other.Name + " and " + t.Name);
                    found[key] = t;
                }
        }
        return found;
    }
}
