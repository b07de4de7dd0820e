namespace PipKitchen.Desktop.Rendering;

/// <summary>
/// Where one glyph sits in its atlas and how it is placed on a line: raylib's GlyphInfo and Rectangle, less
/// the image. The font cache writes these as laid out in memory, so the field order is the file's.
/// </summary>
internal readonly record struct GlyphMetric(int Codepoint, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float Width, float Height);
