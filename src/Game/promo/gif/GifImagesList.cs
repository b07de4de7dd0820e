namespace PipKitchen.Game.Promo;

/// <summary>The decoded frames of one promotion animation and the store identifier of the app it promotes.</summary>
public sealed class GifImagesList
{
    public List<GifTextureFrame> m_gifTextureList = new();
    public string bundleId = "";
}
