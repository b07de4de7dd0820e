using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>
/// Keeps the order card's hand out of sight while another hint hand shows, so a child sees one hand at a
/// time: the table's own hint goes first, and the card's hand comes back once it has gone.
/// </summary>
public sealed class OneHintAtATime : Behaviour
{
    public const string HandSprite = "Hint_Hand";

    protected override void OnEnable() => InvokeRepeating(nameof(Look), 0f, 0.2f);

    public void Look()
    {
        if (GetComponent<SpriteRenderer>() is not { } own) return;
        var other = false;
        foreach (var r in Engine.FindObjectsOfType<SpriteRenderer>())
            if (r != own && r.Enabled && r.GameObject.ActiveInHierarchy && r.Sprite?.Name == HandSprite) { other = true; break; }
        own.Enabled = !other;
    }
}
