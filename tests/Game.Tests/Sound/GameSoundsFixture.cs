/*
 * Loads the text table from the repository's assets, registers the sounds and voices in one
 * ClipLibrary and preloads them. The tests of a class share these clips, so they must only read
 * the samples.
 */
using PipKitchen.Engine.Audio;
using PipKitchen.Game.Sound;
using PipKitchen.Game.Texts;

namespace PipKitchen.Game.Tests.Sound;

/// <summary>Every game sound made once for the whole test class, with the shipped voice files.</summary>
public sealed class GameSoundsFixture
{
    public GameSoundsFixture()
    {
        RepoRoot = FindRepoRoot();
        VoiceDirectory = Path.Combine(RepoRoot, "assets", "sound", "voice");
        Texts = TextTable.Load(Path.Combine(RepoRoot, "assets"), out var problems);
        // A problem line in the shipped table stops the fixture here, which fails the tests that
        // depend on it.
        Assert.Empty(problems);
        GameSounds.RegisterAll(Library, VoiceDirectory, Texts);
        Library.PreloadAll();
    }

    public ClipLibrary Library { get; } = new();
    public string RepoRoot { get; }
    public string VoiceDirectory { get; }
    public TextTable Texts { get; }

    public AudioClip Clip(string name) => Library.Get(name) ?? throw new Xunit.Sdk.XunitException($"no clip '{name}'");

    private static string FindRepoRoot()
    {
        // Climbs from the binaries' folder until the solution file is found; the parent of a drive
        // root is null, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PipKitchen.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Cannot find the repository root above the test binaries.");
    }
}
