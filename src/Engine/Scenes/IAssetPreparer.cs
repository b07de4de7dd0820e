namespace PipKitchen.Engine;

/// <summary>
/// Readies a scene's textures and sounds before it is shown. The desktop program rasterises art here;
/// the headless host has nothing to do and reports done at once.
/// </summary>
public interface IAssetPreparer
{
    /// <summary>Begins preparing; called once per asynchronous load.</summary>
    void Begin(string sceneName);

    /// <summary>0..1, polled once a frame.</summary>
    float Progress(string sceneName);
}

/// <summary>Prepares nothing: used by the headless host and tests.</summary>
public sealed class NoAssetPreparation : IAssetPreparer
{
    public void Begin(string sceneName) { }
    public float Progress(string sceneName) => 1f;
}
