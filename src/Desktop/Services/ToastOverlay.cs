using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Ads;
using PipKitchen.Game.Platform;

namespace PipKitchen.Desktop.Services;

/// <summary>
/// Draws the toast queue's current line in a dark strip at the bottom of the screen, above everything.
/// Lives on a kept object; presses go through it.
/// </summary>
public sealed class ToastOverlay : Behaviour
{
    public const string ObjectName = "ToastOverlay";

    public ToastQueue? Queue;
    public GameObject? Strip;
    public Text? Label;
    private string? _showing;

    /// <summary>Builds the kept overlay for a queue.</summary>
    public static ToastOverlay Create(GameEngine engine, ToastQueue queue)
    {
        var root = engine.CreateUIObject(ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = "Popup";
        canvas.SortingOrder = 1000;
        var strip = engine.CreateUIObject("ToastStrip", root.Transform);
        var rect = (RectTransform)strip.Transform;
        rect.AnchorMin = new Vector2(0.1f, 0f);
        rect.AnchorMax = new Vector2(0.9f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0, 64);
        // Just above the ad strip's band, so a message (where a shared picture went) is never hidden under the strip.
        rect.AnchoredPosition = new Vector2(0, AdStripBand.Height + 12f);
        var back = strip.AddComponent<Image>();
        back.Color = new Color(0.16f, 0.1f, 0.06f, 0.85f);
        back.RaycastTarget = false;
        var textObject = engine.CreateUIObject("ToastText", strip.Transform);
        ((RectTransform)textObject.Transform).Stretch();
        var label = textObject.AddComponent<Text>();
        label.FontSize = 26;
        label.Color = new Color(1f, 0.96f, 0.86f, 1f);
        label.Alignment = TextAlign.MiddleCenter;
        label.RaycastTarget = false;
        var overlay = root.AddComponent<ToastOverlay>();
        overlay.Queue = queue;
        overlay.Strip = strip;
        overlay.Label = label;
        strip.SetActive(false);
        engine.Scenes.KeepAcrossLoads(root);
        return overlay;
    }

    protected override void Update()
    {
        if (Queue is null || Strip is null || Label is null) return;
        Queue.Step(Engine.Time.UnscaledDeltaTime);
        var current = Queue.Current;
        if (ReferenceEquals(current, _showing)) return;
        _showing = current;
        if (current is null) { Strip.SetActive(false); return; }
        Label.Content = current;
        Strip.SetActive(true);
    }
}
