namespace Cornerdrift.Engine.Services;

/// <summary>Which addresses may be handed to the system's opener: absolute web addresses only.</summary>
public static class LinkAddress
{
    /// <summary>
    /// True for an absolute http or https address. Anything else (a file, a script, an option-like text such as
    /// "--help", an empty text) could make the opener do something other than show a page.
    /// </summary>
    public static bool IsOpenable(string? address) =>
        !string.IsNullOrWhiteSpace(address) &&
        !address.StartsWith('-') &&
        Uri.TryCreate(address, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
        !string.IsNullOrEmpty(uri.Host);
}
