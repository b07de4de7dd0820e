using PipKitchen.Engine;
using PipKitchen.Game.Components;

namespace PipKitchen.Game.Scenes.Demo;

/// <summary>
/// Without clipping, a paged list shows its neighbour pages beside the view; in the demo they fade out with
/// their distance from the view's middle instead, so only the page in view shows.
/// </summary>
public sealed class PageWindow : Behaviour
{
    private ScrollView? _view;

    protected override void Start() => _view = GetComponent<ScrollView>();

    protected override void LateUpdate()
    {
        if (_view?.content is not { } content || _view.Viewport is not { } viewport) return;
        var width = viewport.RectSize.X;
        if (width <= 0f) return;
        var offset = content.AnchoredPosition.X;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not RectTransform page) continue;
            var alpha = Math.Clamp(1f - MathF.Abs(page.AnchoredPosition.X + offset) / width * 1.6f, 0f, 1f);
            for (var j = 0; j < page.ChildCount; j++)
                if (page.GetChild(j).GameObject.GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(alpha);
        }
    }
}
