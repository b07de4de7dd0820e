namespace PipKitchen.Game.Platform;

/// <summary>
/// Which addresses may leave the game: absolute https pages and store ("market:") addresses, with no
/// user name or password, no control characters or spaces, and of a sane length. Anything else — a
/// script, a file, a bare program name — is refused before it gets near the system.
/// </summary>
public static class LinkRules
{
    public const int MaxLength = 2048;
    public const string StoreScheme = "market";

    public static bool TryCheck(string? url, out Uri address, out string reason)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url)) { reason = "no address"; return false; }
        if (url.Length > MaxLength) { reason = "the address is longer than " + MaxLength + " characters"; return false; }
        foreach (var ch in url)
        {
            if (char.IsControl(ch) || char.IsWhiteSpace(ch) || ch is '\\' or '"' or '\'' or '`' or '<' or '>')
            {
                reason = "the address holds a space, quote or control character";
                return false;
            }
        }
        if (url[0] == '-') { reason = "the address looks like an option"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed) || parsed.IsFile || parsed.IsUnc)
        {
            reason = "'" + url + "' is not an absolute web or store address";
            return false;
        }
        var scheme = parsed.Scheme;
        if (scheme != Uri.UriSchemeHttps && scheme != StoreScheme)
        {
            reason = "'" + scheme + ":' addresses are not opened, only https and store addresses";
            return false;
        }
        if (!string.IsNullOrEmpty(parsed.UserInfo) || parsed.Authority.Contains('@', StringComparison.Ordinal))
        {
            reason = "addresses with a user name or password are not opened";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host)) { reason = "the address names no host"; return false; }
        address = parsed;
        reason = "";
        return true;
    }
}
