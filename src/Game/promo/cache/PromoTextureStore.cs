using PipKitchen.Engine;

namespace PipKitchen.Game.Promo;

/// <summary>
/// Where the run's promotion pictures go, on a kept object: the window's textures when the program
/// installed them, else ids only.
/// </summary>
public sealed class PromoTextureStore : Behaviour
{
    public const string ObjectName = "Promo_Textures";

    public IPromoTextures Textures = new CountingPromoTextures();

    public static IPromoTextures Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.FindObjectOfType<PromoTextureStore>() is { } store) return store.Textures;
        return Install(engine, new CountingPromoTextures());
    }

    /// <summary>Called once by the program with the window's texture store.</summary>
    public static IPromoTextures Install(GameEngine engine, IPromoTextures textures)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var obj = engine.CreateObject(ObjectName);
        obj.AddComponent<PromoTextureStore>().Textures = textures;
        engine.Scenes.KeepAcrossLoads(obj);
        return textures;
    }
}
