using System.Numerics;

namespace PipKitchen.Engine;

/// <summary>
/// Finds what a world point presses: the top-most catching UI graphic if any, otherwise the top-most
/// collider. "Top-most" is the highest drawing-order key.
/// </summary>
internal struct PointerHitTest : ISceneOrderVisitor
{
    public Vector2 Point;
    public Graphic? Graphic;
    public ulong GraphicKey;
    public BoxCollider? Collider;
    public ulong ColliderKey;

    public readonly bool WantsColliders => true;

    public readonly void VisitRenderer(Renderer renderer, ulong key) { }

    public void VisitGraphic(Graphic graphic, RectTransform rect, ulong key)
    {
        if (!graphic.RaycastTarget || (Graphic is not null && key < GraphicKey)) return;
        if (!graphic.ContainsWorldPoint(Point)) return;
        Graphic = graphic;
        GraphicKey = key;
    }

    public void VisitCollider(BoxCollider collider, ulong key)
    {
        if (Graphic is not null || (Collider is not null && key < ColliderKey)) return;
        if (!collider.ContainsWorldPoint(Point)) return;
        Collider = collider;
        ColliderKey = key;
    }
}
