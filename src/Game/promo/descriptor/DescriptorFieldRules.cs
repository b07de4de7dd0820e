using PipKitchen.Engine.Services;

namespace PipKitchen.Game.Promo;

/// <summary>
/// What a descriptor's text fields may hold. Titles are shown, picture addresses are fetched and
/// identifiers end up in store links, so none may carry control characters, path climbing or a file
/// path; one bad field refuses the whole descriptor.
/// </summary>
public static class DescriptorFieldRules
{
    public static bool TryCheckItem(AppItem item, out string error)
    {
        if (!TryCheckText(DescriptorKeys.AppTitle, item.AppTitle, out error)) return false;
        if (!TryCheckText(DescriptorKeys.IconUrl, item.IconUrl, out error)) return false;
        if (!TryCheckText(DescriptorKeys.Id, item.Id, out error)) return false;
        if (!WebAddress.TryParse(item.IconUrl, out _, out var why)) { error = "\"IconUrl\" is not a web address: " + why; return false; }
        if (!IsStoreIdentifier(item.Id)) { error = "\"Id\" '" + item.Id + "' is not a store identifier"; return false; }
        error = "";
        return true;
    }

    private static bool TryCheckText(string key, string value, out string error)
    {
        error = "";
        if (value.Length > DescriptorLimits.MaxFieldLength) { error = "\"" + key + "\" is longer than " + DescriptorLimits.MaxFieldLength + " characters"; return false; }
        foreach (var ch in value)
            if (char.IsControl(ch)) { error = "\"" + key + "\" holds a control character"; return false; }
        var unified = value.Replace('\\', '/');
        if (unified == ".." || unified.StartsWith("../", StringComparison.Ordinal) || unified.Contains("/../", StringComparison.Ordinal) || unified.EndsWith("/..", StringComparison.Ordinal))
        { error = "\"" + key + "\" climbs out of its folder"; return false; }
        if (IsFilePath(unified)) { error = "\"" + key + "\" is a file path"; return false; }
        return true;
    }

    /// <summary>"/etc/x", "//server/share", "C:/x" or a file: address.</summary>
    private static bool IsFilePath(string unified)
        => unified.StartsWith('/')
           || (unified.Length >= 2 && char.IsAsciiLetter(unified[0]) && unified[1] == ':' && (unified.Length == 2 || unified[2] == '/'))
           || unified.StartsWith("file:", StringComparison.OrdinalIgnoreCase);

    /// <summary>A package name: letters, digits, '.', '_' and '-', starting with a letter.</summary>
    public static bool IsStoreIdentifier(string id)
    {
        if (id.Length == 0 || id.Length > 255 || !char.IsAsciiLetter(id[0])) return false;
        foreach (var ch in id)
            if (!char.IsAsciiLetterOrDigit(ch) && ch is not ('.' or '_' or '-')) return false;
        return true;
    }
}
