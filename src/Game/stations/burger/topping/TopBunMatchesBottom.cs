using PipKitchen.Engine;

namespace PipKitchen.Game.Stations.Burger;

/// <summary>
/// The top bun wears the same bread as the bottom bun that shows: a wheat bottom gets a wheat top. Checked
/// after every frame's changes, whichever way the bottom was chosen (bun grid, level table, kitchen meal).
/// </summary>
public sealed class TopBunMatchesBottom : Behaviour
{
    /// <summary>The bottom buns, in the same order as <see cref="Tops"/>.</summary>
    public GameObject[] Bottoms = [];
    public Sprite?[] Tops = [];
    private int _shown = -1;

    protected override void LateUpdate()
    {
        for (var i = 0; i < Bottoms.Length && i < Tops.Length; i++)
        {
            if (Bottoms[i] is not { ActiveSelf: true }) continue;
            if (i != _shown && GetComponent<SpriteRenderer>() is { } look && Tops[i] is { } top)
            {
                look.Sprite = top;
                _shown = i;
            }
            return;
        }
    }
}
