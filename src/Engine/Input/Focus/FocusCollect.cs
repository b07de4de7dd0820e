namespace PipKitchen.Engine;

/// <summary>Collects, in one scene walk, the objects that take presses and the bare zones things are put on.</summary>
internal struct FocusCollect : ISceneOrderVisitor
{
    public List<GameObject> Items;
    public List<GameObject> Zones;
    public PointerHandlers Handlers;

    public readonly bool WantsColliders => true;

    public readonly void VisitRenderer(Renderer renderer, ulong key) { }

    public readonly void VisitGraphic(Graphic graphic, RectTransform rect, ulong key)
    {
        if (!graphic.RaycastTarget) return;
        var handler = Handlers.HandlerFor(graphic.GameObject);
        if (handler is not null && !Items.Contains(handler)) Items.Add(handler);
    }

    public readonly void VisitCollider(BoxCollider collider, ulong key)
    {
        var obj = collider.GameObject;
        var list = Handlers.HandlesOwn(obj) ? Items : Zones;
        if (!list.Contains(obj)) list.Add(obj);
    }
}
