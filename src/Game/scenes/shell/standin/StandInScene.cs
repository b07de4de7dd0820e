using PipKitchen.Engine;

namespace PipKitchen.Game.Scenes.Shell;

/// <summary>
/// Marks a stand-in scene: a backdrop, a title and a home button held in place until the scene's own
/// builder is written. The built-in player knows to leave such a scene through its home button.
/// </summary>
public sealed class StandInScene : Behaviour
{
    public const string HomeButtonName = HomeButtons.Shell;
}
