/*
 * Checks how the sprite catalogue reads sizes from SVG files, reports what it cannot read, stands
 * in for missing names and keeps sizes between starts. xUnit builds a new instance for each test,
 * so the constructor writes a private set of art files and Dispose removes it again. The catalogue
 * is filled while a GameEngine is constructed, so files must be written first, and a change on
 * disk needs a new engine to be seen.
 */
namespace PipKitchen.Engine.Tests.Space;

public sealed class SpriteCatalogTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder, so parallel runs and leftovers cannot mix.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "pip-sprites-" + Guid.NewGuid().ToString("N"));

    public SpriteCatalogTests()
    {
        Write("ui/Btn_Play.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='240' height='120'><rect/></svg>");
        // Width and height win over the viewBox, and the px unit is dropped: 64 × 64, not 10 × 10.
        Write("ui/Coin.svg", "<?xml version='1.0'?><!-- coin --><svg width='64px' height='64px' viewBox='0 0 10 10'/>");
        // With no width or height, the size is the third and fourth viewBox numbers, fractions
        // included.
        Write("food/Bun_Top.svg", "<svg viewBox='0 0 300 140.5'><g/></svg>");
        // A percentage is no usable size, so the viewBox decides: 80 × 40, with its -10 -10 origin
        // left out.
        Write("food/Percent.svg", "<svg width='100%' height='100%' viewBox='-10 -10 80 40'/>");
        // Cut off inside an attribute, so it cannot be parsed even though a width comes first.
        Write("food/Broken.svg", "<svg width='10' height=");
        Write("food/NoSize.svg", "<svg><g/></svg>");
        Write("fx/Entity.svg", "<!DOCTYPE svg [<!ENTITY big 'x'>]><svg width='30' height='20'>&big;</svg>");
        // Not an SVG, so it must not add to the catalogue's count of seven.
        Write("ui/readme.txt", "not art");
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_assets, "art", relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Theory]
    [InlineData("Btn_Play", 240, 120)]
    [InlineData("Coin", 64, 64)]
    [InlineData("Bun_Top", 300, 140.5f)]
    [InlineData("Percent", 80, 40)]
    [InlineData("Broken", 100, 100)]
    [InlineData("NoSize", 100, 100)]
    [InlineData("Entity", 30, 20)]
    public void SizesComeFromTheRootElementOnly(string name, float width, float height)
    {
        var engine = new GameEngine(new EngineOptions { AssetsDirectory = _assets });
        var s = engine.Sprites.Get(name);
        // Broken and NoSize pass this too: their files exist, so they are real entries that fall
        // back to 100 × 100, unlike a name with no file.
        Assert.False(s.IsPlaceholder);
        Assert.Equal((width, height), (s.Width, s.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), s.Pivot);
    }

    [Fact]
    public void DamagedFilesAreLoggedAndMissingNamesGetOnePlaceholderAndOneLine()
    {
        var engine = new GameEngine(new EngineOptions { AssetsDirectory = _assets });
        Assert.Equal(7, engine.Sprites.Count);
        Assert.Equal(2, engine.Log.ErrorCount); // Broken and NoSize

        var a = engine.Sprites.Get("Tomato_Slice");
        var b = engine.Sprites.Get("Tomato_Slice");
        engine.Sprites.Get(null!);
        Assert.Same(a, b);
        Assert.True(a.IsPlaceholder);
        Assert.Equal((100f, 100f), (a.Width, a.Height));
        // Two from the damaged files, one for "Tomato_Slice" although it was asked for twice, and
        // one for the null name.
        Assert.Equal(4, engine.Log.ErrorCount);
        Assert.False(engine.Sprites.Contains("Tomato_Slice"));

        // A later registration takes over from the placeholder already handed out for this name.
        engine.Sprites.Register(new Sprite("Tomato_Slice", 50, 20));
        Assert.False(engine.Sprites.Get("Tomato_Slice").IsPlaceholder);
        Assert.Equal(50f, engine.Sprites.Get("Tomato_Slice").Width);
    }

    [Fact]
    public void SizesAreKeptForTheNextStartAndReadAgainOnlyForChangedFiles()
    {
        var data = Path.Combine(_assets, "data");
        // Each call is a fresh start over the same art and data folders, so only the cache file
        // carries sizes from one to the next.
        GameEngine Start() => new(new EngineOptions { AssetsDirectory = _assets, DataDirectory = data });
        Assert.Equal(240f, Start().Sprites.Get("Btn_Play").Width);
        var cache = Path.Combine(data, "sprite-sizes.tsv");
        Assert.True(File.Exists(cache));

        // An unchanged file's size comes from the cache: a cached size no SVG says proves it.
        File.WriteAllText(cache, File.ReadAllText(cache).Replace("\t240\t120\n", "\t241\t120\n", StringComparison.Ordinal));
        Assert.Equal(241f, Start().Sprites.Get("Btn_Play").Width);

        // A changed file is read again; a damaged cache is read past, line by line or as a whole.
        Write("ui/Btn_Play.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='250' height='125'><rect/></svg>");
        Assert.Equal(250f, Start().Sprites.Get("Btn_Play").Width);
        // Spoils only the coin's row; its size must then come from the SVG again.
        File.WriteAllText(cache, File.ReadAllText(cache).Replace("\t64\t64\n", "\tx\t64\n", StringComparison.Ordinal));
        Assert.Equal(64f, Start().Sprites.Get("Coin").Width);
        File.WriteAllText(cache, "garbage");
        var engine = Start();
        Assert.Equal((300f, 140.5f), (engine.Sprites.Get("Bun_Top").Width, engine.Sprites.Get("Bun_Top").Height));
        Assert.Equal(2, engine.Log.ErrorCount); // Broken and NoSize are never cached: their line is logged every start
    }

    [Fact]
    public void NoAssetsFolderMeansAnEmptyCatalogue()
    {
        var engine = new GameEngine(new EngineOptions { AssetsDirectory = Path.Combine(_assets, "nothing-here") });
        Assert.Equal(0, engine.Sprites.Count);
        Assert.True(engine.Sprites.Get("Anything").IsPlaceholder);
    }

    public void Dispose()
    {
        // Cleaning up is best effort: an IOException here must not fail a test that has passed.
        try { Directory.Delete(_assets, recursive: true); } catch (IOException) { }
    }
}
