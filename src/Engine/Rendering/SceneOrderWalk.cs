namespace PipKitchen.Engine;

/// <summary>What a walk over the scene in hierarchy order hands to its visitor, with each thing's sort key.</summary>
internal interface ISceneOrderVisitor
{
    /// <summary>Whether colliders should be reported (hit tests want them, drawing does not).</summary>
    bool WantsColliders { get; }
    void VisitRenderer(Renderer renderer, ulong key);
    void VisitGraphic(Graphic graphic, RectTransform rect, ulong key);
    void VisitCollider(BoxCollider collider, ulong key);
}

/// <summary>
/// Walks active objects depth first in hierarchy order and works out where each renderer, canvas graphic
/// and collider sits in the drawing order. Renderers sort by their own layer and order, canvas graphics by
/// their canvas's (ties by hierarchy). Reuses its stacks: no allocation once warmed up.
/// </summary>
internal sealed class SceneOrderWalk
{
    private struct Entry { public Transform Transform; public int Canvas; }
    private struct CanvasBlock { public int Layer; public int Order; public int Block; }

    private Entry[] _stack = new Entry[256];
    private CanvasBlock[] _canvases = new CanvasBlock[16];
    private int _canvasCount;

    public void Walk<TVisitor>(IReadOnlyList<GameObject> roots, SortingLayers layers, ref TVisitor visitor)
        where TVisitor : struct, ISceneOrderVisitor
    {
        _canvasCount = 0;
        var top = 0;
        for (var i = roots.Count - 1; i >= 0; i--) Push(ref top, roots[i].Transform, -1);
        var seq = 0;
        while (top > 0)
        {
            var entry = _stack[--top];
            _stack[top] = default; // keep no hold on objects that may be destroyed before the next walk
            var obj = entry.Transform.GameObject;
            if (obj.Destroyed || !obj.ActiveInHierarchy) continue;
            seq++;
            var comps = obj.Components;
            var canvas = entry.Canvas;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Canvas { Enabled: true } c && !c._destroyed && (canvas < 0 || c.OverrideSorting))
                {
                    canvas = AddCanvas(layers.OrderOf(c.SortingLayerName), c.SortingOrder, seq);
                    break;
                }
            }
            var rendererPlace = 0;
            for (var i = 0; i < comps.Count; i++)
            {
                var comp = comps[i];
                if (comp._destroyed) continue;
                switch (comp)
                {
                    case Renderer { Enabled: true } r:
                        visitor.VisitRenderer(r, SortKey.Pack(r.LayerOrder(layers), r.SortingOrder, seq, rendererPlace++));
                        break;
                    case Graphic { Enabled: true } g when canvas >= 0 && obj.Transform is RectTransform rt:
                        ref var block = ref _canvases[canvas];
                        visitor.VisitGraphic(g, rt, SortKey.Pack(block.Layer, block.Order, block.Block, seq));
                        break;
                    case BoxCollider { Enabled: true } col when visitor.WantsColliders:
                        visitor.VisitCollider(col, ColliderKey(obj, layers, canvas, seq));
                        break;
                }
            }
            var children = entry.Transform._children;
            for (var i = children.Count - 1; i >= 0; i--) Push(ref top, children[i], canvas);
        }
    }

    /// <summary>
    /// A collider takes the drawing position of its object's renderer, else of the nearest renderer below
    /// or above it, else of its canvas, else the very bottom.
    /// </summary>
    private ulong ColliderKey(GameObject obj, SortingLayers layers, int canvas, int seq)
    {
        var r = obj.GetComponent<Renderer>() ?? obj.GetComponentInChildren<Renderer>() ?? ParentRenderer(obj);
        if (r is not null) return SortKey.Pack(r.LayerOrder(layers), r.SortingOrder, seq, 0);
        if (canvas >= 0) { ref var b = ref _canvases[canvas]; return SortKey.Pack(b.Layer, b.Order, b.Block, seq); }
        return SortKey.Pack(int.MinValue / 2, short.MinValue, seq, 0);
    }

    private static Renderer? ParentRenderer(GameObject obj)
    {
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Renderer>() is { } r) return r;
        return null;
    }

    private void Push(ref int top, Transform t, int canvas)
    {
        if (top == _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
        _stack[top++] = new Entry { Transform = t, Canvas = canvas };
    }

    private int AddCanvas(int layer, int order, int block)
    {
        if (_canvasCount == _canvases.Length) Array.Resize(ref _canvases, _canvases.Length * 2);
        _canvases[_canvasCount] = new CanvasBlock { Layer = layer, Order = order, Block = block };
        return _canvasCount++;
    }
}
