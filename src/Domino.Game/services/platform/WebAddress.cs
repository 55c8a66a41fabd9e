namespace Domino.Game;

/// <summary>An absolute http or https address with a host: the only kind the game hands to the system to open.</summary>
public sealed class WebAddress
{
    private WebAddress(Uri uri) => text = uri.AbsoluteUri;

    /// <summary>The address as the system opener gets it: normalised and escaped.</summary>
    public string text { get; }

    /// <summary>The address, or null for anything else: other schemes (file:, javascript:), relative, empty or hostless addresses.</summary>
    public static WebAddress? TryParse(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return uri.Host.Length == 0 ? null : new WebAddress(uri);
    }

    public override string ToString() => text;
}
