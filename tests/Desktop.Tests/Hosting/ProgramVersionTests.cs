/*
 * Checks that the version text is cut at its first plus sign, so 0.0.0-dev+abc+def gives
 * 0.0.0-dev, and that null is accepted.
 */
using PipKitchen.Desktop.Hosting;

namespace PipKitchen.Desktop.Tests.Hosting;

public class ProgramVersionTests
{
    [Theory]
    [InlineData("1.2.0", "1.2.0")]
    [InlineData("1.2.0-beta.1", "1.2.0-beta.1")]
    [InlineData("1.2.0+3f2c1e9", "1.2.0")]
    [InlineData("0.0.0-dev+abc+def", "0.0.0-dev")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void The_version_drops_build_metadata(string? informational, string expected)
        => Assert.Equal(expected, ProgramVersion.FromInformational(informational));
}
