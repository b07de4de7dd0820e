/*
 * Checks tweens that change how things are drawn: the alpha of sprites and texts, the fill of an
 * image, and the alpha of a whole object tree. Each test starts its tweens, steps past their end
 * and compares the final values exactly.
 */
using PipKitchen.Engine;

namespace PipKitchen.Engine.Tests.Motion;

public sealed class RendererTweenTests
{
    [Fact]
    public void FadesAndFillsReachTheirValues()
    {
        using var f = new MotionFixture();
        var sprite = f.Make("s").AddComponent<SpriteRenderer>();
        var ui = f.Engine.CreateUIObject("ui");
        var image = ui.AddComponent<Image>();
        var text = f.Engine.CreateUIObject("t").AddComponent<Text>();
        sprite.Color = new Color(1, 0, 0, 1);
        f.Tweens.Fade(sprite, 0f, 0.5f);
        f.Tweens.Fade(text, 0.25f, 0.5f);
        f.Tweens.Fill(image, 0.4f, 0.5f);
        // Stepping 0.1 s past the end lets the results be compared without a tolerance. The sprite
        // must also keep its red, since a fade changes alpha alone.
        f.Seconds(0.6f);
        Assert.Equal(new Color(1, 0, 0, 0), sprite.Color);
        Assert.Equal(0.25f, text.Color.A);
        Assert.Equal(0.4f, image.FillAmount);
    }

    [Fact]
    public void AWholeObjectFadeSetsEveryRendererOfTheTree()
    {
        using var f = new MotionFixture();
        var root = f.Make("root");
        var a = root.AddComponent<SpriteRenderer>();
        var b = f.Make("child", root.Transform).AddComponent<SpriteRenderer>();
        var c = f.Engine.CreateUIObject("label", root.Transform).AddComponent<Text>();
        // The fade is started on the root, yet it has to reach the child's sprite and the UI text
        // below it as well.
        f.Tweens.Fade(root, 0f, 1f).SetEase(Ease.Linear);
        f.Seconds(0.5f);
        Assert.Equal(0.5f, b.Color.A, 0.05f);
        f.Seconds(0.6f);
        Assert.All(new[] { a.Color.A, b.Color.A, c.Color.A }, alpha => Assert.Equal(0f, alpha));
    }
}
