using PipKitchen.Game.Promo;

namespace PipKitchen.Desktop.Hosting;

/// <summary>Hands the game's promotion pictures (icons, animation frames) to the window's run-time textures.</summary>
internal sealed class PromoTextureBridge(IBackendTextures textures) : IPromoTextures
{
    public int Add(int width, int height, ReadOnlySpan<byte> rgba) => textures.Add(width, height, rgba);

    public void Remove(int id) => textures.Remove(id);
}
