using PipKitchen.Engine;

namespace PipKitchen.Game.Promo;

/// <summary>
/// Asking the program to close. The program listens on <see cref="Requested"/> on the kept services
/// object; a run that does not listen logs the request and carries on.
/// </summary>
public sealed class AppQuit : Behaviour
{
    public event Action? Requested;

    public static void Request(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Log.Info("the player asked to close the game");
        engine.FindObjectOfType<AppQuit>()?.Requested?.Invoke();
        engine.RequestQuit();
    }
}
