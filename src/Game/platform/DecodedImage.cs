namespace PipKitchen.Game.Platform;

/// <summary>Pixels in rows of RGBA bytes (straight alpha), top row first.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Rgba);

/// <summary>One frame of an animation and how long it stays, in seconds.</summary>
public sealed record GifFrame(DecodedImage Image, float DelaySeconds);

/// <summary>A decoded animation; <see cref="LoopCount"/> is 0 for "for ever".</summary>
public sealed record GifAnimation(int Width, int Height, IReadOnlyList<GifFrame> Frames, int LoopCount);
