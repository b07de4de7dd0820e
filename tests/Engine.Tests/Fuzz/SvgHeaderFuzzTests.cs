/*
 * Runs SvgSize.Read over mutated SVG files and random bytes, and accepts two outcomes: a positive
 * finite size with no problem text, or no size with a reason. The inputs are written to one
 * temporary file that is overwritten for each case and deleted by Dispose. The mutator's fixed
 * seed makes a failing case number repeatable.
 */
namespace PipKitchen.Engine.Tests.Fuzz;

/// <summary>Headless runs read each sprite's size from its SVG header; a damaged header gives a reason, never a crash or a silly size.</summary>
public sealed class SvgHeaderFuzzTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), "pk-fuzz-" + Guid.NewGuid().ToString("N") + ".svg");

    /// <summary>
    /// File.Delete does nothing when the file does not exist, so this also works if no case was
    /// written.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    [Fact]
    public void Mutated_svg_headers_give_a_positive_finite_size_or_a_reason()
    {
        const string Seed = "<?xml version=\"1.0\"?>\n<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"240\" height=\"180px\" viewBox=\"0 0 240 180\">"
            + "<rect x=\"4\" y=\"4\" width=\"232\" height=\"172\" rx=\"20\" fill=\"#ffc93c\" stroke=\"#4a2c1a\" stroke-width=\"5\"/></svg>";
        var mutator = new Mutator(360);
        var count = Mutator.Count(4000) / 2;
        for (var i = 0; i < count; i++)
        {
            // Nine cases in ten damage the valid header, which reaches deeper into the reading;
            // the tenth is noise of at most 100 bytes.
            var input = i % 10 == 9 ? mutator.Noise(100) : mutator.Mutate(System.Text.Encoding.UTF8.GetBytes(Seed));
            File.WriteAllBytes(_file, input);
            (float Width, float Height)? size;
            string? problem;
            try { size = SvgSize.Read(_file, out problem); }
            catch (Exception ex) { throw new Xunit.Sdk.XunitException("case " + i + " threw " + ex.GetType().Name + ": " + ex.Message + "\n" + Convert.ToBase64String(input)); }
            if (size is { } s)
            {
                // The finite check matters next to the sign check, since positive infinity would
                // pass a test for > 0.
                Assert.True(float.IsFinite(s.Width) && s.Width > 0 && float.IsFinite(s.Height) && s.Height > 0, "case " + i + ": " + s);
                Assert.Null(problem);
            }
            else Assert.False(string.IsNullOrWhiteSpace(problem), "case " + i + " has no size and no reason");
        }
    }
}
