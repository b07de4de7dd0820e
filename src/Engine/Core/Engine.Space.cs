namespace PipKitchen.Engine;

// Space, drawing, pointer and triggers: the cameras and canvases of the loaded scenes, the frame's
// draw list, the pointer and the trigger pairs.
public sealed partial class GameEngine
{
    private readonly List<Camera> _cameras = new(4);
    private readonly List<Canvas> _canvases = new(8);
    private SceneOrderWalk _sceneOrder = null!;
    private TriggerSystem _triggers = null!;
    private Camera _defaultCamera = null!;

    /// <summary>The scene's camera: the active one tagged "MainCamera", else the first active one, else a default camera.</summary>
    public Camera MainCamera
    {
        get
        {
            Camera? first = null;
            for (var i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (c._destroyed || !c.IsActiveAndEnabled) continue;
                if (c.CompareTag(Camera.MainCameraTag)) return c;
                first ??= c;
            }
            return first ?? _defaultCamera;
        }
    }

    public Pointer Input { get; private set; } = null!;

    /// <summary>Focus and select with keys, a gamepad or one switch, played through <see cref="Input"/>.</summary>
    public FocusNavigator Focus { get; private set; } = null!;
    public SpriteCatalog Sprites { get; private set; } = null!;
    public SortingLayers SortingLayers { get; private set; } = null!;

    /// <summary>The last frame's drawing, in drawing order.</summary>
    public DrawList DrawList { get; private set; } = null!;

    /// <summary>Called by every sprite-toolkit button just before it sends a message, so the game can record it.</summary>
    public Action<ToolkitButton>? ToolkitButtonPressed { get; set; }

    /// <summary>Overlapping trigger pairs after the last frame.</summary>
    public int TriggerPairCount => _triggers.PairCount;

    private void InitSpace()
    {
        SortingLayers = new SortingLayers(Log);
        Sprites = new SpriteCatalog(Options.AssetsDirectory, Log);
        DrawList = new DrawList();
        Input = new Pointer(this);
        Focus = new FocusNavigator(this);
        _sceneOrder = new SceneOrderWalk();
        _triggers = new TriggerSystem(Log);
        _defaultCamera = new Camera(Options.ScreenWidth, Options.ScreenHeight);
        ComponentAdded += TrackSpaceComponent;
        ComponentRemoved += UntrackSpaceComponent;
    }

    private void TrackSpaceComponent(Component c)
    {
        switch (c)
        {
            case Camera cam: _cameras.Add(cam); break;
            case Canvas canvas: _canvases.Add(canvas); break;
            case BoxCollider box: _triggers.Track(box); break;
        }
    }

    private void UntrackSpaceComponent(Component c)
    {
        switch (c)
        {
            case Camera cam: _cameras.Remove(cam); break;
            case Canvas canvas: _canvases.Remove(canvas); break;
            case BoxCollider box: _triggers.Untrack(box); break;
        }
    }

    private void StepInput()
    {
        LayoutCanvases();
        Focus.Step();
        Input.Step();
    }

    private void StepTriggers() => DetectTriggers();

    /// <summary>The trigger step on its own (benchmarks time it).</summary>
    internal void DetectTriggers() => _triggers.Step();

    private void Draw()
    {
        CollectDrawList();
        if (Options.Renderer is not { } renderer) return;
        var view = MainCamera.GetView();
        try { renderer.Render(DrawList.Commands, in view); }
        catch (Exception ex) { Log.Exception("renderer", ex); }
    }

    /// <summary>Fills <see cref="DrawList"/> from the scene, without handing it to the renderer.</summary>
    internal void CollectDrawList()
    {
        LayoutCanvases();
        var collector = new DrawCollector { List = DrawList, Log = Log };
        DrawList.Begin();
        _sceneOrder.Walk(_roots, SortingLayers, ref collector);
        Focus.DrawRing(DrawList);
        DrawList.Finish();
    }

    /// <summary>Walks the scene in drawing order (hit tests use it between draws).</summary>
    internal void WalkSceneOrder<TVisitor>(ref TVisitor visitor) where TVisitor : struct, ISceneOrderVisitor
    {
        LayoutCanvases();
        _sceneOrder.Walk(_roots, SortingLayers, ref visitor);
    }

    /// <summary>Brings screen-space canvases to the main camera (done every frame before input and drawing).</summary>
    internal void LayoutCanvases()
    {
        if (_canvases.Count == 0) return;
        var camera = MainCamera;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c._destroyed || !c.IsActiveAndEnabled) continue;
            try { c.Layout(camera); }
            catch (Exception ex) { Log.Exception("canvas layout of " + c, ex); }
        }
    }
}
