using System.Numerics;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>
/// The scene's coin wallet as the code beneath the economy reaches it (the next buttons, the level path's price
/// tags): found on the scene through the engine, so that code never imports the economy. The economy's
/// <c>CoinHandler</c> is the wallet.
/// </summary>
public interface ICoinWallet
{
    /// <summary>Spends for <paramref name="source"/>; false, and nothing spent, when the balance does not cover it.</summary>
    bool DetectCoin(int _Amount, GameObject source);

    /// <summary>Sends one flying coin from a world point to the coin bar.</summary>
    void GenerateCoin(Vector3 _CoinPos);
}
