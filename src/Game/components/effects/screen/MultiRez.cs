using System.Numerics;
using PipKitchen.Engine;
using PipKitchen.Game.Core;

namespace PipKitchen.Game.Components;

/// <summary>
/// Fits the scene's camera to the shape of the screen so the kitchen fills it at any aspect: the view takes
/// the screen's aspect and an orthographic size from <see cref="AspectRows"/>; very wide screens either get a
/// black layer (<see cref="notstreach"/>) or a 16:9 picture with bars. It fits again whenever the window
/// changes shape, always from the scene's own camera settings, and logs the row each time.
/// On nearly square screens in order mode, in the two scenes an order starts in, the order's small pop-up
/// moves out of the way (<see cref="IOrderPopUpPlacement"/>).
/// </summary>
public sealed class MultiRez : Behaviour
{
    public static readonly Vector3 NarrowCameraPosition = new(0.65f, 0f, -10f);
    public static readonly Vector2 NarrowOrderPopUp = new(-2.5f, 4f);

    public Canvas? canvasObj1;
    public Canvas? canvasObj2;
    public Canvas? canvasObj3;
    public Canvas? canvasObj4;
    public bool notstreach;
    public GameObject? blackLayer;

    private Camera? _camera;
    private float _sceneSize;
    private Vector3 _scenePosition;
    private readonly float[] _sceneMatch = new float[4];
    private bool _blackLayerShown;
    private int _fittedVersion = -1;

    /// <summary>The row of the last fit (see <see cref="AspectRows"/>).</summary>
    public int Row { get; private set; }

    protected override void Start()
    {
        _camera = Engine.MainCamera;
        if (!_camera.IsAlive()) { Engine.Log.Error("MultiRez: the scene has no camera to fit"); _camera = null; return; }
        _sceneSize = _camera.OrthographicSize;
        _scenePosition = _camera.Transform.Position;
        for (var i = 0; i < 4; i++) _sceneMatch[i] = CanvasAt(i)?.MatchWidthOrHeight ?? 0f;
        _blackLayerShown = blackLayer?.ActiveSelf ?? false;
        Fit();
    }

    protected override void Update()
    {
        if (_camera is not null && Engine.Display.Version != _fittedVersion) Fit();
    }

    private void Fit()
    {
        var camera = _camera!;
        var display = Engine.Display;
        _fittedVersion = display.Version;
        Row = AspectRows.RowFor(AspectRows.Hundredths(display.Width, display.Height), notstreach);
        Engine.Log.Info(NumberText.Of(Row));

        camera.OrthographicSize = AspectRows.OrthographicSize(Row) ?? _sceneSize;
        camera.Transform.Position = Row == 1 ? NarrowCameraPosition : _scenePosition;
        camera.Aspect = Row == AspectRows.Forced16By9 ? Camera.DefaultAspect : display.Aspect;
        blackLayer?.SetActive(Row == AspectRows.BlackBars || _blackLayerShown);
        var matched = Row switch { AspectRows.BlackBars => 2, AspectRows.Forced16By9 => 4, _ => 0 };
        for (var i = 0; i < 4; i++)
            if (CanvasAt(i) is { } canvas) canvas.MatchWidthOrHeight = i < matched ? 1f : _sceneMatch[i];

        if (Row == 2 && GameManager.Instance._G_Order_Mode == 1 && IsOrderStartScene(Engine.Scenes.ActiveSceneName))
            Engine.FindObjectOfType<IOrderPopUpPlacement>()?.PlaceOrderPopUp(NarrowOrderPopUp);
    }

    private static bool IsOrderStartScene(string scene) => scene == SceneNames.BreadSelection || scene == SceneNames.FriesCutting;

    private Canvas? CanvasAt(int i) => i switch { 0 => canvasObj1, 1 => canvasObj2, 2 => canvasObj3, _ => canvasObj4 };
}
