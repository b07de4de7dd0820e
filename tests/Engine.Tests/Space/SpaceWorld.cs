using System.Numerics;

namespace PipKitchen.Engine.Tests.Space;

/// <summary>A headless engine with an empty loaded scene and a camera, plus builders for the usual test objects.</summary>
internal sealed class SpaceWorld : IDisposable
{
    public SpaceWorld(string? assets = null)
    {
        Host = new HeadlessHost(assetsDirectory: assets);
        Host.Engine.Scenes.Register("space", 0, e =>
        {
            var cam = e.CreateObject("Main Camera").AddComponent<Camera>();
            cam.Tag = Camera.MainCameraTag;
            cam.Transform.Position = new Vector3(0, 0, -10);
        });
        Host.Load("space");
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public ScriptedPointer Pointer => Host.Pointer;

    /// <summary>A sprite object of size w × h world units with a box collider over it.</summary>
    public GameObject Item(string name, Vector3 at, float w = 1, float h = 1, int order = 0, string layer = "Default", bool trigger = false, bool body = false, Transform? parent = null)
    {
        var o = Engine.CreateObject(name, parent);
        o.Transform.Position = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, w * 100, h * 100);
        r.SortingOrder = order;
        r.SortingLayerName = layer;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(w, h, 1);
        box.IsTrigger = trigger;
        if (body) o.AddComponent<Rigidbody>();
        return o;
    }

    public Canvas Canvas(string name = "Canvas", int order = 0, string layer = "UI")
    {
        var c = Engine.CreateUIObject(name).AddComponent<Canvas>();
        c.SortingOrder = order;
        c.SortingLayerName = layer;
        return c;
    }

    /// <summary>A UI image of w × h canvas pixels at a canvas point (anchored at the centre).</summary>
    public Image Panel(string name, Transform parent, Vector2 at, float w, float h)
    {
        var o = Engine.CreateUIObject(name, parent);
        o.RectTransform!.SizeDelta = new Vector2(w, h);
        o.RectTransform.AnchoredPosition = at;
        return o.AddComponent<Image>();
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every pointer and trigger call it gets into a shared journal as "name.Hook".</summary>
internal sealed class Journal : Behaviour
{
    public List<string> Lines = new();

    private void Note(string what) => Lines.Add(Name + "." + what);

    protected internal override void OnPointerDown() => Note("Down");
    protected internal override void OnPointerDrag() => Note("Drag");
    protected internal override void OnPointerUp() => Note("Up");
    protected internal override void OnPointerUpAsButton() => Note("UpAsButton");
    protected internal override void OnTriggerEnter(BoxCollider other) => Note("Enter:" + other.Name);
    protected internal override void OnTriggerExit(BoxCollider other) => Note("Exit:" + other.Name);

    public static List<string> On(List<string> shared, params GameObject[] objects)
    {
        foreach (var o in objects) o.AddComponent<Journal>().Lines = shared;
        return shared;
    }
}
