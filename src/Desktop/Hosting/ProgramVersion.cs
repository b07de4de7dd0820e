using System.Reflection;

namespace PipKitchen.Desktop.Hosting;

/// <summary>
/// The program's version: the package tool builds with -p:Version=X, which the compiler writes into the
/// assembly; a developer's build says 0.0.0-dev (Desktop.csproj).
/// </summary>
public static class ProgramVersion
{
    public static string Text { get; } = FromInformational(
        typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>What <c>--version</c> prints.</summary>
    public static string Line => "Pip's Kitchen " + Text;

    /// <summary>The version without any build metadata after a '+' (such as a commit).</summary>
    public static string FromInformational(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational)) return "";
        var plus = informational.IndexOf('+');
        return (plus < 0 ? informational : informational[..plus]).Trim();
    }
}
