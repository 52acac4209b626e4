namespace CorvaneModules.UrlCaching;

/// <summary>What the cacher reads from an address.</summary>
public static class UrlInfo
{
    /// <summary>Only files over HTTPS are cached.</summary>
    public static bool IsValid(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme == Uri.UriSchemeHttps;

    /// <summary>
    /// The extension of the address's path, with its dot. The query and the fragment stay out of it: the MD5 in front
    /// already tells two queries apart, and what they hold must never reach the file system.
    /// </summary>
    public static string GetFileExtension(string url)
    {
        var path = Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.AbsolutePath : url;
        var extension = Path.GetExtension(path);
        return extension.All(character => char.IsAsciiLetterOrDigit(character) || character == '.') ? extension : "";
    }
}
