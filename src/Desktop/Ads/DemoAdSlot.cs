namespace PipKitchen.Desktop.Ads;

/// <summary>
/// One loadable demo ad: a load takes the configured time and then finds an ad or not, by the fill rate.
/// The stage steps every slot once a frame.
/// </summary>
public abstract class DemoAdSlot
{
    protected DemoAdSlot(DemoAdStage stage)
    {
        Stage = stage;
        stage.Add(this);
    }

    protected DemoAdStage Stage { get; }

    public bool IsLoading { get; private set; }
    public bool Loaded { get; protected set; }
    internal float Remaining;

    /// <summary>Starts a load; asking again while one runs starts it over.</summary>
    protected void BeginLoad()
    {
        IsLoading = true;
        Remaining = (float)Stage.Options.LatencySeconds;
    }

    internal void Finish(bool filled)
    {
        IsLoading = false;
        Loaded = filled;
        OnLoadEnded(filled);
    }

    protected abstract void OnLoadEnded(bool filled);

    /// <summary>How a full-screen ad of this slot ended (house ads end as finished).</summary>
    protected internal virtual void OnShowEnded(Game.Platform.Ads.ShowResult result) { }
}
