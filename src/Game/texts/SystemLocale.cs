namespace PipKitchen.Game.Texts;

/// <summary>
/// The language the system asks for, the way the C library decides it: the first of LC_ALL, LC_MESSAGES
/// and LANG that is set and not empty. A locale ("pt_BR.UTF-8", "de_AT@euro") matches a table column by
/// language and region first ("pt-BR"), then by language alone ("de"); "C", "POSIX" or no match is English.
/// </summary>
public static class SystemLocale
{
    public static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Pick(Func<string, string?> environment, IReadOnlyList<string> languages)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(languages);
        foreach (var name in Variables)
        {
            var value = environment(name);
            if (string.IsNullOrEmpty(value)) continue;
            return Match(value, languages) ?? TextTable.English;
        }
        return TextTable.English;
    }

    /// <summary>The table's language for one locale name, or null.</summary>
    public static string? Match(string locale, IReadOnlyList<string> languages)
    {
        var cut = locale.IndexOfAny(['.', '@']);
        var name = (cut >= 0 ? locale[..cut] : locale).Replace('_', '-');
        if (name.Length == 0 || name is "C" or "POSIX") return null;
        var dash = name.IndexOf('-');
        var language = dash >= 0 ? name[..dash] : name;
        string? byLanguage = null;
        foreach (var code in languages)
        {
            if (string.Equals(code, name, StringComparison.OrdinalIgnoreCase)) return code;
            var codeDash = code.IndexOf('-');
            var codeLanguage = codeDash >= 0 ? code[..codeDash] : code;
            if (byLanguage is null && string.Equals(codeLanguage, language, StringComparison.OrdinalIgnoreCase)) byLanguage = code;
        }
        return byLanguage;
    }
}
