namespace PipKitchen.Desktop.Art;

/// <summary>Where finished pixels go: the GPU in the program, a list in tests. Called on the drawing thread only.</summary>
public interface ITextureSink
{
    uint Upload(RasterImage image);
    void Unload(uint textureId);
}
