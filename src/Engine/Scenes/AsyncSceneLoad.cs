namespace PipKitchen.Engine;

/// <summary>
/// A scene being prepared in the background. Progress climbs to 0.9 while its assets are prepared and
/// stays there until activation is allowed; then the scene replaces the current one at the end of a frame.
/// </summary>
public sealed class AsyncSceneLoad
{
    internal AsyncSceneLoad(SceneEntry entry) { Entry = entry; }

    internal SceneEntry Entry { get; }
    internal float Prepared { get; set; }

    public string SceneName => Entry.Name;
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public bool IsCancelled { get; internal set; }

    public float Progress => IsDone ? 1f : 0.9f * Math.Clamp(Prepared, 0f, 1f);
}
