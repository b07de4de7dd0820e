/*
 * Brackets each Collect call between BeginItem and EndItem, so the commands it adds share the sort
 * key passed in by the walk.
 */
namespace PipKitchen.Engine;

/// <summary>Fills the draw list from the scene walk: each renderer or graphic becomes one sorted item.</summary>
internal struct DrawCollector : ISceneOrderVisitor
{
    public DrawList List;
    public Log Log;

    public readonly bool WantsColliders => false;

    public readonly void VisitRenderer(Renderer renderer, ulong key)
    {
        List.BeginItem(key);
        // A throw is logged and goes no further, so EndItem still closes the item; commands added
        // before the throw stay in the list.
        try { renderer.Collect(List); }
        catch (Exception ex) { Log.Exception("drawing " + renderer, ex); }
        List.EndItem();
    }

    public readonly void VisitGraphic(Graphic graphic, RectTransform rect, ulong key)
    {
        List.BeginItem(key);
        try { graphic.Collect(List, rect); }
        catch (Exception ex) { Log.Exception("drawing " + graphic, ex); }
        // Drops the item again if Collect added no commands, as a fully transparent image does.
        List.EndItem();
    }

    public readonly void VisitCollider(BoxCollider collider, ulong key) { }
}
