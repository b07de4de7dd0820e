using System.Reflection;
using PipKitchen.Autoplay;
using PipKitchen.Game.Core;
using PipKitchen.Game.Scenes;

namespace PipKitchen.Game.Tests.Autoplay;

/// <summary>
/// A scene is found under one name: its constant in <see cref="SceneNames"/> is the stem of its builder
/// (<c>NameSceneBuilder</c>) and of the recipe that plays it (<c>NameRecipe</c>). The two order scenes share
/// one builder and one recipe, named "Order".
/// </summary>
public sealed class SceneNamesTests
{
    private static readonly Dictionary<string, string> Shared = new(StringComparer.Ordinal)
    {
        [nameof(SceneNames.OrderSandwich)] = "Order",
        [nameof(SceneNames.OrderFries)] = "Order",
    };

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var (scene, _) in SceneCatalog.Entries) data.Add(scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_constant_is_the_stem_of_its_builder_and_its_recipe(string scene)
    {
        var constant = typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Single(f => f.IsLiteral && (string?)f.GetRawConstantValue() == scene).Name;
        var stem = Shared.GetValueOrDefault(constant, constant);

        var builder = SceneCatalog.Entries.Single(e => e.Name == scene).Build.Method.DeclaringType!.Name;
        Assert.Equal(stem + "SceneBuilder", builder);

        var recipes = typeof(ISceneRecipe).Assembly.GetTypes()
            .Where(t => t.GetCustomAttributes<SceneRecipeAttribute>().Any(a => a.Scene == scene))
            .Select(t => t.Name).ToArray();
        Assert.Equal([stem + "Recipe"], recipes);
    }
}
