using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Components;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.GrownUps;

/// <summary>
/// The grown-ups' list of languages: one plate a language, its name written in its own language (no flags),
/// the one in use in red. A tap switches the game's language, saves it, and rebuilds the scene so every
/// text is looked up again (or runs <c>changed</c> when the page rebuilds itself).
/// </summary>
public static class LanguagePicker
{
    public const string ListName = "Language_List";
    public const string ItemPrefix = "Language_";

    public static GameObject Add(GameEngine engine, Transform parent, Vector2 at, float spacing = 72f, float scale = 0.7f, Action? changed = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var texts = GameTexts.Of(engine);
        var choices = texts.Choices();
        var list = Ui.Group(engine, parent, ListName, at, new Vector2(400, spacing * choices.Count));
        for (var i = 0; i < choices.Count; i++)
        {
            var (code, name) = choices[i];
            var y = (choices.Count - 1) * spacing / 2f - i * spacing;
            var plate = Ui.Picture(engine, list.Transform, ItemPrefix + code, "Label_Plate", new Vector2(0, y), scale, catchesPresses: true);
            var color = code == texts.Language ? Palette.Tomato : Palette.Outline;
            Ui.Label(engine, plate.Transform, ItemPrefix + code + "_Text", name, new Vector2(0, 3 * scale), plate.RectTransform!.SizeDelta, 40 * scale, color);
            var button = plate.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() =>
            {
                if (code == texts.Language || !texts.Use(code)) return;
                if (changed is not null) changed();
                else engine.Scenes.Load(engine.Scenes.ActiveSceneName);
            });
            TapFeedback.AddTo(plate.GameObject);
        }
        return list;
    }
}
