using PipKitchen.Engine;

namespace PipKitchen.Game.Promo;

/// <summary>The more-games panel starts hidden; its button shows it.</summary>
public sealed class MoreGamesForCrossPromo_ZUN : Behaviour
{
    protected override void Start() => GameObject.SetActive(false);
}
