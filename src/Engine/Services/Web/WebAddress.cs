namespace PipKitchen.Engine.Services;

/// <summary>The addresses a web request may start at or be sent on to: absolute http or https only.</summary>
public static class WebAddress
{
    public static bool TryParse(string? url, out Uri uri, out string error)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)) { error = "no address"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) { error = "'" + url + "' is not an absolute address"; return false; }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            error = "'" + parsed.Scheme + ":' addresses are not fetched, only http and https";
            return false;
        }
        if (!string.IsNullOrEmpty(parsed.UserInfo)) { error = "addresses with a user name or password are not fetched"; return false; }
        uri = parsed;
        error = "";
        return true;
    }

    /// <summary>Where a redirect may lead: http or https, and never from https back down to http.</summary>
    public static bool TryFollow(Uri from, Uri? location, out Uri next, out string error)
    {
        next = null!;
        if (location is null) { error = "a redirect without a location"; return false; }
        var target = location.IsAbsoluteUri ? location : new Uri(from, location);
        if (!TryParse(target.OriginalString, out next, out error)) { error = "redirect refused: " + error; return false; }
        if (from.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp)
        {
            error = "redirect refused: from https down to http";
            return false;
        }
        return true;
    }
}
