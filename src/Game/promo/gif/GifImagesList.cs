namespace PipKitchen.Game.Promo;

/// <summary>The decoded frames of one promotion animation and the store identifier of the app it promotes.</summary>
public sealed class GifImagesList
{
    public List<GifTextureFrame> m_gifTextureList = new();
    public string bundleId = "";

    /// <summary>What its frames hold against the promotions' memory budget, given back by <see cref="Free"/>.</summary>
    public long decodedBytes;

    /// <summary>Frees the frames' pictures and gives their bytes back to the budget.</summary>
    public void Free(PipKitchen.Engine.GameEngine engine)
    {
        var textures = PromoTextureStore.Of(engine);
        foreach (var frame in m_gifTextureList) textures.Remove(frame.TextureId);
        m_gifTextureList.Clear();
        PromoTextureStore.BudgetOf(engine).Release(decodedBytes);
        decodedBytes = 0;
    }
}
