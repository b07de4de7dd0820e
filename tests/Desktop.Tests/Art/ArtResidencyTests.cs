using PipKitchen.Desktop.Art;
using PipKitchen.Engine;

namespace PipKitchen.Desktop.Tests.Art;

public class ArtResidencyTests
{
    private sealed class CountingSink : ITextureSink
    {
        public readonly HashSet<uint> Live = new();
        private uint _next = 1;
        public uint Upload(RasterImage image) { Live.Add(_next); return _next++; }
        public void Unload(uint textureId) => Assert.True(Live.Remove(textureId), "unloaded twice: " + textureId);
    }

    [Fact]
    public void Only_the_scene_on_screen_the_scene_being_loaded_and_the_overlays_keep_their_art()
    {
        using var dir = SvgFixtures.Folder();
        Directory.CreateDirectory(Path.Combine(dir.Path, "art"));
        foreach (var name in new[] { "Kept", "Shared", "OnlyA", "LaterA", "OnlyB" }) dir.File(Path.Combine("art", name + ".svg"), SvgFixtures.Halves);
        using var host = new HeadlessHost(assetsDirectory: dir.Path, dataDirectory: dir.Path);
        var engine = host.Engine;
        var sink = new CountingSink();
        var art = new ArtLibrary(new ArtBaker(new ArtCache(dir.Path), dir.Path, new Log()), sink, 1f, new Log());
        var queue = new ArtQueue(art);
        var preparer = new ScenePreparer(art, engine);
        var residency = new ArtResidency(art, queue, preparer, engine) { IsLive = true };

        // An overlay kept across loads, made before any scene (as the game's install does).
        var overlay = Show(engine, "Kept");
        engine.Scenes.KeepAcrossLoads(overlay);
        engine.Scenes.Register("A", 0, e => { Show(e, "OnlyA"); Show(e, "Shared"); Show(e, "LaterA").SetActive(false); });
        engine.Scenes.Register("B", 1, e => { Show(e, "OnlyB"); Show(e, "Shared"); });
        Sprite S(string name) => engine.Sprites.Get(name);

        Load(host, art, queue, "A");
        Assert.All(new[] { "Kept", "Shared", "OnlyA", "LaterA" }, n => Assert.NotNull(S(n).BackendHandle));

        Load(host, art, queue, "B");
        Assert.Null(S("OnlyA").BackendHandle);
        Assert.Null(S("LaterA").BackendHandle);
        Assert.NotNull(S("Shared").BackendHandle);
        Assert.NotNull(S("Kept").BackendHandle);
        Assert.NotNull(S("OnlyB").BackendHandle);
        // A's page lost half its sprites: the two kept ones moved to a page of their own and it went.
        Assert.Equal(2, sink.Live.Count);

        // Back at A nothing of B's is held on a guess; a load of B with the loading screen readies B's art
        // (as B last used it) while A is still on screen.
        Load(host, art, queue, "A");
        Assert.NotNull(S("OnlyA").BackendHandle);
        Assert.Null(S("OnlyB").BackendHandle);
        Assert.True(residency.Released >= 3);
        preparer.Begin("B");
        var until = DateTime.UtcNow.AddSeconds(30);
        while (preparer.Progress("B") < 1f && DateTime.UtcNow < until) { Thread.Sleep(1); art.Pump(); }
        Assert.Equal("A", engine.Scenes.ActiveSceneName);
        Assert.NotNull(S("OnlyB").BackendHandle);
        art.Baker.WaitForWrites();
    }

    [Fact]
    public void The_first_scenes_art_readied_before_its_build_leaves_with_that_scene()
    {
        using var dir = SvgFixtures.Folder();
        Directory.CreateDirectory(Path.Combine(dir.Path, "art"));
        foreach (var name in new[] { "Kept", "Backdrop", "OnlyB" }) dir.File(Path.Combine("art", name + ".svg"), SvgFixtures.Halves);
        using var host = new HeadlessHost(assetsDirectory: dir.Path, dataDirectory: dir.Path);
        var engine = host.Engine;
        var art = new ArtLibrary(new ArtBaker(new ArtCache(dir.Path), dir.Path, new Log()), new CountingSink(), 1f, new Log());
        var queue = new ArtQueue(art);
        var preparer = new ScenePreparer(art, engine);
        _ = new ArtResidency(art, queue, preparer, engine) { IsLive = true };
        engine.Scenes.KeepAcrossLoads(Show(engine, "Kept"));
        engine.Scenes.Register("A", 0, e => Show(e, "Backdrop"), ["Backdrop"]);
        engine.Scenes.Register("B", 1, e => Show(e, "OnlyB"));

        // The window's start reads the first scene's named art before building it, and lists every sprite for the cache.
        art.Prepare(preparer.NamedSpritesOf("A")!).WaitBaked();
        _ = preparer.AllSprites();
        Load(host, art, queue, "A");
        Load(host, art, queue, "B");

        Assert.Null(engine.Sprites.Get("Backdrop").BackendHandle);
        Assert.NotNull(engine.Sprites.Get("Kept").BackendHandle);
        Assert.NotNull(engine.Sprites.Get("OnlyB").BackendHandle);
        art.Baker.WaitForWrites();
    }

    private static GameObject Show(GameEngine engine, string sprite)
    {
        var o = engine.CreateObject(sprite);
        o.AddComponent<SpriteRenderer>().Sprite = engine.Sprites.Get(sprite);
        return o;
    }

    /// <summary>Loads the scene and plays frames, as the window does, until the background art is up.</summary>
    private static void Load(HeadlessHost host, ArtLibrary art, ArtQueue queue, string scene)
    {
        host.Engine.Scenes.Load(scene);
        host.Step();
        Assert.Equal(scene, host.Engine.Scenes.ActiveSceneName);
        var until = DateTime.UtcNow.AddSeconds(30);
        do { queue.Step(); Thread.Sleep(1); art.Pump(); queue.Step(); } while (!queue.IsIdle && DateTime.UtcNow < until);
    }
}
