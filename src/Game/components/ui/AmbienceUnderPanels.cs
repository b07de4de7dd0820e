using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Components;

/// <summary>
/// The endless drifting sparkles are drawn above a scene's canvas, so an open panel cannot cover them.
/// While a panel is open they pause out of sight, and carry on where they were once it closes.
/// </summary>
public sealed class AmbienceUnderPanels : Behaviour
{
    public ParticleEffect?[] Effects = [];

    protected override void Update()
    {
        var show = ScreenCover.TopOpen(Engine) is null;
        foreach (var effect in Effects)
            if (effect is not null && effect.Enabled != show) effect.Enabled = show;
    }
}
