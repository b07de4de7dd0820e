/*
 * Writes the level number when a level scene starts, then plays the banner animation only if
 * choosing a level has left Level_Text at 1.
 */
using System.Collections;
using System.Globalization;
using PipKitchen.Engine;

namespace PipKitchen.Game.Core;

/// <summary>The level banner a level scene shows as it starts: it grows in, rises and pops away.</summary>
public sealed class Level_Text_Show : Behaviour
{
    public Text? Level_No_Text;

    protected override void Start() => StartRoutine(ShowBanner());

    private IEnumerator ShowBanner()
    {
        var gm = GameManager.Instance;
        if (gm._G_Level_Scene != 1) yield break;
        var level = level_selection.temp_level_value;
        if (level < LevelTable.Count)
        {
            gm.level_no = level + 1;
            LevelBanner.WriteNumber(Engine, Level_No_Text, gm.level_no);
        }
        if (gm.Level_Text != 1 || Level_No_Text is null) yield break;
        // Used up here, so starting the scene again only rewrites the number until another level
        // start sets the flag back to 1.
        gm.Level_Text = 0;
        var banner = Level_No_Text.GameObject;
        banner.Transform.LocalScale = System.Numerics.Vector3.Zero;
        yield return Wait.Seconds(0.01f);
        Engine.Tweens.Scale(banner, 2f, 0.7f);
        Engine.Tweens.MoveLocalY(banner, 120f, 1.5f);
        // Counted from the start of both tweens: the rise ends at 1.5 s, so the banner rests for 1
        // s before shrinking.
        yield return Wait.Seconds(2.5f);
        Engine.Tweens.Scale(banner, 0f, 0.1f);
    }
}
