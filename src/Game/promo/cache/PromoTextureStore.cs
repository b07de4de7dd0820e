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

    /// <summary>What the run's decoded promotion pictures may take in all.</summary>
    public PromoMemoryBudget Budget = new();

    public static IPromoTextures Of(GameEngine engine) => StoreOf(engine).Textures;

    public static PromoMemoryBudget BudgetOf(GameEngine engine) => StoreOf(engine).Budget;

    private static PromoTextureStore StoreOf(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.FindObjectOfType<PromoTextureStore>() is { } store) return store;
        return InstallStore(engine, new CountingPromoTextures());
    }

    /// <summary>Called once by the program with the window's texture store.</summary>
    public static IPromoTextures Install(GameEngine engine, IPromoTextures textures) => InstallStore(engine, textures).Textures;

    private static PromoTextureStore InstallStore(GameEngine engine, IPromoTextures textures)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var obj = engine.CreateObject(ObjectName);
        var store = obj.AddComponent<PromoTextureStore>();
        store.Textures = textures;
        engine.Scenes.KeepAcrossLoads(obj);
        return store;
    }
}
