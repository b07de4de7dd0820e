namespace PipKitchen.Engine;

/// <summary>Makes one scene: its objects, layout and the designer's field values. Runs before the scene wakes.</summary>
public delegate void SceneBuilder(GameEngine engine);

/// <summary>A scene in the build list.</summary>
public sealed record SceneEntry(string Name, int BuildIndex, SceneBuilder Build, IReadOnlyList<string>? Assets = null);
