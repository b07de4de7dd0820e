namespace PipKitchen.Game.Promo;

/// <summary>Pictures made at run time (promotion icons, animation frames), handed to the window by id.</summary>
public interface IPromoTextures
{
    /// <summary>RGBA pixels, rows top to bottom; the id to draw with (never 0).</summary>
    int Add(int width, int height, ReadOnlySpan<byte> rgba);

    void Remove(int id);
}

/// <summary>Ids only, for runs without a window.</summary>
public sealed class CountingPromoTextures : IPromoTextures
{
    private int _next;

    public int Count { get; private set; }

    public int Add(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4) throw new ArgumentException("the pixels do not match the size");
        Count++;
        return ++_next;
    }

    public void Remove(int id) => Count = Math.Max(0, Count - 1);
}
