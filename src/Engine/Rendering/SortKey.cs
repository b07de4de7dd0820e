namespace PipKitchen.Engine;

/// <summary>
/// Packs a drawing position into one number so a plain sort puts everything in drawing order:
/// layer order (10 bits), sorting order (16 bits), block (19 bits: the hierarchy index of a renderer's
/// object or of a canvas) and place in the block (19 bits: hierarchy index of a canvas graphic).
/// </summary>
internal static class SortKey
{
    private const int LayerBits = 10, OrderBits = 16, BlockBits = 19, PlaceBits = 19;
    private const int LayerBias = 1 << (LayerBits - 1);
    private const int OrderBias = 1 << (OrderBits - 1);
    private const int MaxBlock = (1 << BlockBits) - 1;
    private const int MaxPlace = (1 << PlaceBits) - 1;

    public const ulong Lowest = 0;

    public static ulong Pack(int layerOrder, int sortingOrder, int block, int place)
    {
        var l = (ulong)Math.Clamp(layerOrder + LayerBias, 0, (1 << LayerBits) - 1);
        var o = (ulong)Math.Clamp(sortingOrder + OrderBias, 0, (1 << OrderBits) - 1);
        var b = (ulong)Math.Clamp(block, 0, MaxBlock);
        var p = (ulong)Math.Clamp(place, 0, MaxPlace);
        return (l << (OrderBits + BlockBits + PlaceBits)) | (o << (BlockBits + PlaceBits)) | (b << PlaceBits) | p;
    }
}
