namespace PipKitchen.Autoplay;

/// <summary>Names the scene(s) a recipe plays, e.g. [SceneRecipe("0_0_Main_Scene")].</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class SceneRecipeAttribute : Attribute
{
    public SceneRecipeAttribute(string scene) { Scene = scene; }
    public string Scene { get; }
}
