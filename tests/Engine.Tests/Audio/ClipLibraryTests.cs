/*
 * Checks that ClipLibrary makes a registered clip only when it is first needed and then hands out
 * that same clip. Factories count their own calls, so the tests can tell one making from several
 * while threads or a preload compete for the clips.
 */
using PipKitchen.Engine.Audio;

namespace PipKitchen.Engine.Tests.Audio;

public sealed class ClipLibraryTests
{
    private static AudioClip Clip(string name) => new(name, new float[10]);

    [Fact]
    public void Factories_run_once_on_first_get_even_when_asked_from_many_threads()
    {
        var library = new ClipLibrary();
        var made = 0;
        library.Register("pop", () =>
        {
            // The sleep keeps the factory busy long enough for other threads to ask for the clip
            // while it is still being made.
            Interlocked.Increment(ref made);
            Thread.Sleep(20);
            return Clip("pop");
        });

        Assert.True(library.Contains("pop"));
        Assert.False(library.IsMade("pop"));
        Assert.Equal(0, made);

        var seen = new AudioClip?[32];
        Parallel.For(0, seen.Length, i => seen[i] = library.Get("pop"));

        Assert.Equal(1, made);
        Assert.All(seen, c => Assert.Same(seen[0], c));
        Assert.True(library.IsMade("pop"));
    }

    [Fact]
    public async Task Preload_makes_every_clip_once_while_gets_run_alongside()
    {
        var library = new ClipLibrary();
        var counts = new int[40];
        for (var i = 0; i < counts.Length; i++)
        {
            // A for loop has one variable for all its closures; without this copy the factories
            // would run with i as it stands later, and count the wrong clip.
            var index = i;
            library.Register("clip_" + i, () =>
            {
                Interlocked.Increment(ref counts[index]);
                return Clip("clip_" + index);
            });
        }

        var preload = Task.Run(library.PreloadAll);
        // Asks in the reverse of the registration order while the preload is running, so either
        // side may be the one to make a given clip.
        for (var i = counts.Length - 1; i >= 0; i--) Assert.Equal("clip_" + i, library.Get("clip_" + i)!.Name);
        await preload;

        Assert.All(counts, c => Assert.Equal(1, c));
        Assert.All(library.Names, n => Assert.True(library.IsMade(n)));
    }

    [Fact]
    public void Names_add_replace_and_unknown_names()
    {
        var library = new ClipLibrary();
        library.Add(Clip("b"));
        library.Register("a", () => Clip("a"));
        library.Register("c", () => Clip("first"));
        // A second registration under a name replaces the first, so the count stays at three.
        library.Register("c", () => Clip("second"));

        // Names come back sorted, though "b" was added first.
        Assert.Equal(["a", "b", "c"], library.Names);
        Assert.Equal(3, library.Count);
        Assert.Equal("second", library.Get("c")!.Name);
        Assert.True(library.IsMade("b"));
        Assert.Null(library.Get("missing"));
        Assert.False(library.Contains("missing"));
        Assert.False(library.Contains("A"));
    }

    [Fact]
    public void Bad_registrations_and_failing_factories_are_reported()
    {
        var library = new ClipLibrary();
        Assert.Throws<ArgumentException>(() => library.Register(" ", () => Clip("x")));
        Assert.Throws<ArgumentNullException>(() => library.Register("x", null!));
        // Registering cannot tell that a factory will give null or throw; that comes out at Get,
        // where the factory's own exception arrives unwrapped.
        library.Register("null", () => null!);
        library.Register("boom", () => throw new InvalidDataException("broken"));

        Assert.Throws<InvalidOperationException>(() => library.Get("null"));
        Assert.Throws<InvalidDataException>(() => library.Get("boom"));
    }
}
