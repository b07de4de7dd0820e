/*
 * Colours shared by the interface builders and the particle presets, set once when the class
 * initialises; the presets get their see-through end colours by calling WithAlpha(0f) on them.
 */
using PipKitchen.Engine;

namespace PipKitchen.Game.Components;

/// <summary>The game's colours, as the art kit uses them.</summary>
public static class Palette
{
    /// <summary>
    /// Ui.Label falls back to this when its caller gives no colour, and Ui.Caption passes it
    /// outright, so a change here recolours both.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("#4a2c1a");
    public static readonly Color Cream = Color.FromHex("#fff4dc");
    public static readonly Color Tomato = Color.FromHex("#e84a3a");
    public static readonly Color Lettuce = Color.FromHex("#6cc04a");
    public static readonly Color Cheese = Color.FromHex("#ffc93c");
    public static readonly Color Bun = Color.FromHex("#e9a04b");
    public static readonly Color Sky = Color.FromHex("#6ec6f0");
    public static readonly Color Berry = Color.FromHex("#ff8fb1");
    public static readonly Color Grape = Color.FromHex("#9b6bd6");
    public static readonly Color White = Color.White;
}
