namespace CorvaneModules.AppStoreLauncher;

/// <summary>
/// The store's and the social network's pages stand on the game's own service, out of a browser's reach, so the game
/// shows them itself: a store's deep link (which the system cannot open here) becomes the address of its page there.
/// </summary>
public static class StorePages
{
    private static readonly string[] StoreLinks =
    [
        "market://details?id=",
        "amzn://apps/android?p=",
        "appmarket://details?id=",
    ];

    static StorePages() => StaticState.Register(typeof(StorePages), () => Viewer = null);

    public static string StoreHost =>
        Moravel.Constants.Setting(name: "STORE_URL", defaultValue: "https://store.orvelind.localhost");

    public static string SocialHost =>
        Moravel.Constants.Setting(name: "SOCIAL_URL", defaultValue: "https://social.orvelind.localhost");

    /// <summary>Shows a page in the game; none until the boot has made the views.</summary>
    public static IStorePageViewer? Viewer { get; set; }

    /// <summary>
    /// Whether a page stands open in the game, where on a phone the store would have taken the screen until the
    /// player came back.
    /// </summary>
    public static bool IsShowingPage => Viewer?.IsShowing == true;

    /// <summary>Takes a store link or an address of the pages' hosts and shows its page; leaves any other address.</summary>
    public static bool TryShow(string url)
    {
        if (Viewer is not { } viewer || LocalAddress(url) is not { } page)
            return false;
        Log.Info("AppStoreLauncher", () => $"Showing {page} for {url}");
        viewer.Show(page);
        return true;
    }

    /// <summary>The page's address on the game's service, or null for an address that is not one of its pages.</summary>
    public static string? LocalAddress(string url)
    {
        foreach (var prefix in StoreLinks)
            if (url.StartsWith(prefix, StringComparison.Ordinal))
            {
                var id = url[prefix.Length..].Split('&', '?')[0];
                return id.Length == 0 ? null : StoreHost + "/details?id=" + Uri.EscapeDataString(id);
            }
        return
            Uri.TryCreate(url, UriKind.Absolute, out var address)
            && address.Scheme == Uri.UriSchemeHttps
            && address.AbsolutePath == "/details"
            && (SameOrigin(address, StoreHost) || SameOrigin(address, SocialHost))
            ? address.AbsoluteUri
            : null;
    }

    private static bool SameOrigin(Uri address, string origin) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var host)
        && Uri.Compare(
            address,
            host,
            UriComponents.SchemeAndServer,
            UriFormat.Unescaped,
            StringComparison.OrdinalIgnoreCase
        ) == 0;
}

/// <summary>Shows a store or social page of the game's service in a view of the game.</summary>
public interface IStorePageViewer
{
    /// <summary>Whether the last page shown is still open.</summary>
    bool IsShowing { get; }

    void Show(string url);
}
