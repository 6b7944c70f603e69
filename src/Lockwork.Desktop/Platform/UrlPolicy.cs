using Lockwork.Engine.Platform;

namespace Lockwork.Desktop.Platform;

/// <summary>
/// Decides which addresses may leave the game: absolute <c>https</c>, <c>http</c> and <c>mailto</c>
/// addresses, and <c>market://details?id=…</c> store links, which become the store's web page from
/// the settings. Anything else (files, scripts, relative paths, control or bidirectional
/// characters, web addresses with a user name or password) is refused. The result is the escaped
/// absolute form with the host in punycode, handed to the opener as one argument, so what opens is
/// what the address spells.
/// </summary>
internal static class UrlPolicy
{
    // Marks and overrides that make an address read differently from what it opens.
    private const string BidiControls = "\u061C\u200E\u200F\u202A\u202B\u202C\u202D\u202E\u2066\u2067\u2068\u2069";

    public static bool TryResolve(string? url, GameSettings settings, out string target, out string refusal)
    {
        target = string.Empty;
        if (string.IsNullOrWhiteSpace(url))
        {
            refusal = "the address is empty";
            return false;
        }

        if (url.Any(char.IsControl))
        {
            refusal = "the address holds control characters";
            return false;
        }

        if (url.AsSpan().IndexOfAny(BidiControls) >= 0)
        {
            refusal = "the address holds bidirectional control characters";
            return false;
        }

        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri))
        {
            refusal = "the address is not absolute";
            return false;
        }

        switch (uri.Scheme)
        {
            case "https" or "http" when uri.UserInfo.Length > 0:
                refusal = "the web address holds a user name or password";
                return false;
            case "https" or "http" when uri.Host.Length > 0:
                target = uri.HostNameType == UriHostNameType.Dns ? new UriBuilder(uri) { Host = uri.IdnHost }.Uri.AbsoluteUri : uri.AbsoluteUri;
                refusal = string.Empty;
                return true;
            case "mailto" when uri.AbsoluteUri.Length > "mailto:".Length:
                target = uri.AbsoluteUri;
                refusal = string.Empty;
                return true;
            case "market":
                return TryResolveStoreLink(uri, settings, out target, out refusal);
            default:
                refusal = $"the scheme '{uri.Scheme}' is not allowed";
                return false;
        }
    }

    private static bool TryResolveStoreLink(Uri uri, GameSettings settings, out string target, out string refusal)
    {
        target = string.Empty;
        var id = uri.Host == "details" ? QueryValue(uri.Query, "id") : null;
        if (id is null || id.Length == 0 || !id.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_'))
        {
            refusal = "the store link names no valid package";
            return false;
        }

        var page = settings.StoreWebBase + id;
        if (!Uri.TryCreate(page, UriKind.Absolute, out var web) || web.Scheme is not ("https" or "http"))
        {
            refusal = "the store web address in the settings is not an http(s) address";
            return false;
        }

        target = web.AbsoluteUri;
        refusal = string.Empty;
        return true;
    }

    private static string? QueryValue(string query, string name)
    {
        foreach (var pair in query.TrimStart('?').Split('&'))
        {
            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0 && pair[..equals] == name)
            {
                return Uri.UnescapeDataString(pair[(equals + 1)..]);
            }
        }

        return null;
    }
}
