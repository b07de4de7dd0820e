using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Economy;

/// <summary>
/// The sell button of a level-complete pop-up: the finished dish pays the level's price once, and the
/// button fades to show it is spent.
/// </summary>
public class Sell_Btn_Level_Complete_Pop_Up : Behaviour
{
    public GameObject? Btn_Panel;
    public ParticleEffect? Note_Particle;

    public void Sell_Btn()
    {
        if (GetComponent<Button>() is { } button) button.Interactable = false;
        if (GetComponent<Image>() is { } image) image.Color = new Color(1f, 1f, 1f, 0.5f);
        if (Btn_Panel?.GetComponent<Animator>() is { } animator)
        {
            animator.Restart();
            animator.Enabled = true;
        }
        Engine.Log.Info("the add coins function");
        Note_Particle?.Play();
        var reward = MenuTables.PriceOf(level_selection.temp_level_value);
        CoinHandler.Earn(Engine, reward, GameObject);
        if (SoundManager_Own_KV.HasLive) Cheer(SoundManager_Own_KV.Instance!);
    }

    protected virtual void Cheer(SoundManager_Own_KV sounds) => sounds.Leve_Cmp_F();
}
