using System.Numerics;

namespace PipKitchen.Engine.Tests.Space;

public sealed class CanvasAndCameraTests
{
    [Theory]
    [InlineData(0, 0, -6.4f, 3.6f)]
    [InlineData(640, 360, 0, 0)]
    [InlineData(1280, 720, 6.4f, -3.6f)]
    [InlineData(960, 180, 3.2f, 1.8f)]
    public void ScreenPixelsMapOntoTheWorldAndBack(float sx, float sy, float wx, float wy)
    {
        using var w = new SpaceWorld();
        var cam = w.Engine.MainCamera;

        var world = cam.ScreenToWorldPoint(new Vector3(sx, sy, 10));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Assert.Equal(0f, world.Z, 4);               // depth 10 in front of a camera at z -10
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(new Vector3(sx, sy, 10), back, new ApproxVector(1e-3f));
    }

    [Fact]
    public void CameraPositionAndSizeChangeTheMappingAndBadValuesAreIgnored()
    {
        using var w = new SpaceWorld();
        var cam = w.Engine.MainCamera;
        cam.Transform.Position = new Vector3(2, 1, -10);
        cam.OrthographicSize = 4.8f;
        cam.OrthographicSize = float.NaN;
        cam.Aspect = 0;

        var corner = cam.ScreenToWorldPoint(new Vector3(0, 0, 0));
        Assert.Equal(2 - 4.8f * 16 / 9f, corner.X, 4);
        Assert.Equal(1 + 4.8f, corner.Y, 4);
        Assert.Equal(2, w.Engine.Log.ErrorCount);
    }

    [Fact]
    public void SceneWithoutCameraUsesTheDefaultOne()
    {
        var engine = new GameEngine();
        var cam = engine.MainCamera;
        Assert.Equal(new Vector3(0, 0, -10), cam.Position);
        Assert.Equal(3.6f, cam.OrthographicSize);
        Assert.Equal(new Vector3(-6.4f, 3.6f, -10f), cam.ScreenToWorldPoint(Vector3.Zero));
    }

    [Fact]
    public void CanvasPixelIsAHundredthOfAUnitCentredOnTheCamera()
    {
        using var w = new SpaceWorld();
        var canvas = w.Canvas();
        var panel = w.Panel("panel", canvas.Transform, new Vector2(100, -50), 200, 100);
        w.Host.Step();

        var root = canvas.GameObject.RectTransform!;
        Assert.Equal(new Vector2(1280, 720), root.RectSize);
        Assert.Equal(new Vector3(1, -0.5f, 0), panel.Transform.Position, new ApproxVector(1e-5f));
        Assert.Equal(new Vector2(100, -50), canvas.WorldToCanvas(new Vector3(1, -0.5f, 0)), new ApproxVector2(1e-3f));

        w.Engine.MainCamera.Transform.Position = new Vector3(3, 2, -10);
        w.Host.Step();
        Assert.Equal(new Vector3(4, 1.5f, 0), panel.Transform.Position, new ApproxVector(1e-5f));
    }

    [Theory]
    // reference size, match, expected scale factor, expected root size on the 1280 × 720 screen
    [InlineData(1280, 720, 0f, 1f, 1280, 720)]
    [InlineData(640, 360, 0.5f, 2f, 640, 360)]
    [InlineData(1920, 1080, 1f, 0.6666667f, 1920, 1080)]
    [InlineData(1280, 1280, 1f, 0.5625f, 2275.5557f, 1280)]
    [InlineData(1280, 1280, 0f, 1f, 1280, 720)]
    public void ReferenceSizeAndMatchSetTheScale(float refW, float refH, float match, float scale, float rootW, float rootH)
    {
        using var w = new SpaceWorld();
        var canvas = w.Canvas();
        canvas.ReferenceResolution = new Vector2(refW, refH);
        canvas.MatchWidthOrHeight = match;
        w.Host.Step();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        var size = canvas.GameObject.RectTransform!.RectSize;
        Assert.Equal(rootW, size.X, 2);
        Assert.Equal(rootH, size.Y, 2);
        // Whatever the scale, the root rectangle covers exactly the camera's view.
        Assert.Equal(12.8f, size.X * canvas.Transform.LossyScale.X, 3);
    }

    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta, expected world centre of the rect, expected size
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 100, 0, 0, 100, 100)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10, 20, 100, 50, -5.8f, -3.15f, 100, 50)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 0, 0, 200, 100, 5.4f, 3.1f, 200, 100)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -40, -20, 0, 0, 1240, 700)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, -10, -100, 60, 0, 3.2f, 1180, 60)]
    public void AnchorsPivotAndSizePlaceTheRectangle(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float centreX, float centreY, float width, float height)
    {
        using var w = new SpaceWorld();
        var canvas = w.Canvas();
        var rt = w.Engine.CreateUIObject("r", canvas.Transform).RectTransform!;
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        w.Host.Step();

        Assert.Equal(new Vector2(width, height), rt.RectSize, new ApproxVector2(1e-3f));
        var centre = ScriptedPointer.CentreOf(w.Engine, rt.GameObject);
        Assert.Equal(centreX, centre.X, 3);
        Assert.Equal(centreY, centre.Y, 3);
    }

    [Fact]
    public void LocalPositionOfAUIObjectIsItsPlaceInTheParentAndMovesTheAnchoredPosition()
    {
        using var w = new SpaceWorld();
        var canvas = w.Canvas();
        var rt = w.Engine.CreateUIObject("r", canvas.Transform).RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0.5f); // anchored to the right edge: 640 px from the centre
        rt.AnchoredPosition = new Vector2(-40, 0);
        w.Host.Step();

        Assert.Equal(new Vector3(600, 0, 0), rt.LocalPosition);
        rt.LocalPosition = new Vector3(-214, 0, 0);
        Assert.Equal(new Vector2(-854, 0), rt.AnchoredPosition);
        Assert.Equal(-2.14f, rt.Position.X, 4);
    }

    private sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }

    private sealed class ApproxVector2(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
