/*
 * Feeds damaged input to the readers and checks two things for each case: nothing escapes as an
 * exception, and a refusal carries a reason. Each test builds a good sample, derives cases from it
 * with a Mutator started from a fixed number, and runs the reader inside Never, which adds the
 * case number and the input to a failure. Accepted input is checked as well, for example for its
 * size limits or for reading back the same. Cases run one after another, since the mutator and
 * random source carry state from case to case.
 */
using System.Text;
using System.Text.Json;
using PipKitchen.Desktop.Art;
using PipKitchen.Desktop.CommandLine;
using PipKitchen.Desktop.Services;
using PipKitchen.Desktop.Tests.Services;
using PipKitchen.Engine.Tests.Fuzz;
using PipKitchen.Game.Platform;
using PipKitchen.Game.Promo;

namespace PipKitchen.Desktop.Tests.Fuzz;

/// <summary>
/// Mutated and random inputs for everything the program reads from outside: images, settings files,
/// promotion descriptors, art and the command line. None may throw; each refusal says why; a refused
/// file loses nothing that was good before it.
/// </summary>
public sealed class InputFuzzTests
{
    /// <summary>
    /// The tests scale this by cost: with 2000 there are 1000 settings files, 200 drawings and 4000
    /// command lines.
    /// </summary>
    private static readonly int Count = Mutator.Count(2000);

    /// <summary>
    /// Catches assertion failures as well as exceptions from the reader, so both are reported with
    /// the case number and the bytes needed to repeat them.
    /// </summary>
    private static void Never(int i, byte[] input, Action read)
    {
        try { read(); }
        catch (Exception ex)
        {
            throw new Xunit.Sdk.XunitException("case " + i + " threw " + ex.GetType().Name + ": " + ex.Message + "\ninput (base64): " + Convert.ToBase64String(input));
        }
    }

    [Fact]
    public void Mutated_pngs_and_gifs_are_decoded_within_the_limits_or_refused_with_a_reason()
    {
        var decoder = new SkiaImageDecoder();
        // Four bytes for each pixel of a 4 by 6 image, 96 in all, filled from a fixed seed so that
        // the sample is the same on each run.
        var rgba = new byte[4 * 6 * 4];
        new Random(3).NextBytes(rgba);
        var png = PngWriter.Encode(4, 6, rgba);
        var gif = GifBuilder.Build(3, 2, [(new byte[] { 0, 1, 2, 3, 0, 1 }, 10), (new byte[] { 3, 3, 2, 2, 1, 1 }, 0)]);
        var mutator = new Mutator(2024);
        for (var i = 0; i < Count; i++)
        {
            var asPng = i % 2 == 0;
            // Every tenth case is noise instead of a mutation. Those indexes end in 9 and are odd,
            // so the noise goes to the GIF decoder and the PNG cases are all mutations.
            var input = i % 10 == 9 ? mutator.Noise(200) : mutator.Mutate(asPng ? png : gif);
            Never(i, input, () =>
            {
                bool ok;
                string error;
                int width, height;
                if (asPng)
                {
                    ok = decoder.TryDecodePng(input, out var image, out error);
                    (width, height) = ok ? (image!.Width, image.Height) : (0, 0);
                    if (ok) Assert.Equal(width * height * 4, image!.Rgba.Length);
                }
                else
                {
                    ok = decoder.TryDecodeGif(input, out var animation, out error);
                    (width, height) = ok ? (animation!.Width, animation.Height) : (0, 0);
                    if (ok) Assert.InRange(animation!.Frames.Count, 1, decoder.Limits.MaxFrames);
                }
                if (!ok) Assert.False(string.IsNullOrWhiteSpace(error), "case " + i + " was refused without a reason");
                // A refused image counts as 0 by 0, so these ranges only test accepted ones.
                Assert.InRange(width, 0, decoder.Limits.MaxWidth);
                Assert.InRange(height, 0, decoder.Limits.MaxHeight);
            });
        }
    }

    [Fact]
    public void A_mutated_settings_file_over_the_defaults_is_used_or_refused_and_then_changes_nothing()
    {
        var assets = RepoPaths.Assets;
        // Serialized text stands for the settings' values, so two separately loaded objects can be
        // compared with one string comparison.
        var defaults = JsonSerializer.Serialize(GameSettingsLoader.Load(assets).Settings);
        var seed = File.ReadAllBytes(Path.Combine(assets, GameSettingsLoader.FileName));
        var file = Path.Combine(Path.GetTempPath(), "pk-fuzz-settings-" + Guid.NewGuid().ToString("N") + ".json");
        var mutator = new Mutator(88);
        try
        {
            for (var i = 0; i < Count / 2; i++)
            {
                var input = mutator.Mutate(seed);
                File.WriteAllBytes(file, input);
                Never(i, input, () =>
                {
                    var load = GameSettingsLoader.Load(assets, file);
                    // A problem that names this file marks it as refused. The settings must then
                    // equal the defaults in full, so a half-applied file fails the test.
                    var refused = load.Problems.Any(p => p.Contains(file, StringComparison.Ordinal));
                    if (refused) Assert.Equal(defaults, JsonSerializer.Serialize(load.Settings));
                    Assert.All(load.Problems, p => Assert.False(string.IsNullOrWhiteSpace(p)));
                });
            }
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Mutated_promotion_descriptors_are_read_or_refused_with_a_reason()
    {
        const string Good = "{\"Version\":3,\"AppsList-Android\":[{\"AppTitle\":\"App a\",\"IconUrl\":\"https://127.0.0.1/icon/a.png\",\"Id\":\"org.maker.a\"},"
            + "{\"AppTitle\":\"App b\",\"IconUrl\":\"https://127.0.0.1/icon/b.png\",\"Id\":\"org.maker.b\"}]}";
        var mutator = new Mutator(404);
        for (var i = 0; i < Count; i++)
        {
            var input = i % 10 == 9 ? mutator.Noise(120) : mutator.Mutate(Encoding.UTF8.GetBytes(Good));
            Never(i, input, () =>
            {
                // The id passed in is that of the second app in the sample, and an accepted
                // descriptor must no longer list it. GetString replaces invalid bytes instead of
                // throwing, so broken UTF-8 still reaches the reader as text.
                var ok = DescriptorReader.TryRead<CrossPromoDescriptor>(Encoding.UTF8.GetString(input), "org.maker.b", out var descriptor, out var error);
                if (!ok) Assert.False(string.IsNullOrWhiteSpace(error), "case " + i + " was refused without a reason");
                else Assert.DoesNotContain(descriptor!.Items, item => item.Id == "org.maker.b");
            });
        }
    }

    [Fact]
    public void Mutated_art_is_refused_as_unsafe_or_unreadable_or_drawn_at_the_asked_size()
    {
        // Directory order is not guaranteed, so the files are sorted before 40 are taken;
        // otherwise the same case number could mean different art on another machine.
        var art = Directory.GetFiles(Path.Combine(RepoPaths.Assets, "art"), "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Take(40).ToArray();
        var mutator = new Mutator(5);
        for (var i = 0; i < Count / 10; i++)
        {
            var input = mutator.Mutate(File.ReadAllBytes(art[i % art.Length]));
            Never(i, input, () =>
            {
                // ArtFailureException is the one permitted refusal. Any other type passes through
                // to Never and fails the case.
                try
                {
                    var raster = SvgRasterizer.Rasterize(input, 16, 12);
                    Assert.Equal(16 * 12 * 4, raster.Pixels.Length);
                }
                catch (ArtFailureException failure) { Assert.False(string.IsNullOrWhiteSpace(failure.Message)); }
            });
        }
    }

    [Fact]
    public void Random_command_lines_parse_or_give_one_clear_error()
    {
        string[] words =
        [
            "--data-dir", "--headless", "--autoplay", "--seconds", "--until-scene", "--report", "--screenshot-dir", "--seed", "--config",
            "--bench", "--help", "-h", "tour", "soak", "monkey:5", "monkey:0", "levels:3-1", "levels:0-19", "burger-levels:19-20", "orders:",
            "meal:x", "1e309", "-5", "NaN", "0x10", "2147483648", "", "=", "--seconds=", "--seed=-1", "--autoplay=tour", "/tmp/x", "\u0000", "\ud800",
        ];
        var random = new Random(11);
        var mutator = new Mutator(12);
        for (var i = 0; i < Count * 2; i++)
        {
            // Gives 0 to 6 arguments, of which about one in four is mutated, so options often lack
            // a value or appear twice.
            var args = new string[random.Next(7)];
            for (var a = 0; a < args.Length; a++)
                args[a] = random.Next(4) == 0 ? mutator.Mutate(words[random.Next(words.Length)]) : words[random.Next(words.Length)];
            Never(i, Encoding.UTF8.GetBytes(string.Join(" ", args)), () =>
            {
                var parsed = OptionParser.Parse(args);
                // Exactly one of the two must hold: success without an error, or failure with one.
                Assert.True(parsed.Ok != (parsed.Error is not null), "case " + i + ": neither options nor an error");
                // An accepted route must survive being written as text and parsed again, with an
                // equal result.
                if (!parsed.Ok) Assert.False(string.IsNullOrWhiteSpace(parsed.Error), "case " + i + " was refused without a reason");
                else if (parsed.Options!.Route is { } route) Assert.True(AutoplayRoute.TryParse(route.Text, out var again, out _) && again == route, "case " + i + ": " + route.Text + " does not read back");
            });
        }
    }
}
