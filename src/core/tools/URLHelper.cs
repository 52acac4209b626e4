namespace Corvane;

/// <summary>Opens web addresses and reads their queries.</summary>
public static class URLHelper
{
    static URLHelper() =>
        StaticState.Register(
            typeof(URLHelper),
            () =>
            {
                FacebookAppPages = "https://www.facebook.com/";
                LocalPages = null;
            }
        );

    /// <summary>The address under which each app has its page, named by its id.</summary>
    public static string FacebookAppPages { get; set; } = "https://www.facebook.com/";

    /// <summary>
    /// Shows the pages that the game serves itself (its store's and its social network's) and says whether it took
    /// the address; what it leaves goes to the system.
    /// </summary>
    public static Func<string, bool>? LocalPages { get; set; }

    public static void OpenURL(string? url)
    {
        if (url != null && LocalPages?.Invoke(url) == true)
            return;
        Application.OpenUrl(url);
    }

    public static void OpenFacebookApp(string appId) => OpenURL(FacebookAppPages + Uri.EscapeDataString(appId));

    // Plus signs first, so that an escaped one survives.
    public static string UrlDecode(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));

    /// <summary>The parameters of an address or a bare query; of a repeated key the last value holds.</summary>
    public static Dictionary<string, string> ParseQueryParams(string urlOrQuery)
    {
        Dictionary<string, string> parameters = [];
        foreach (var pair in urlOrQuery[(urlOrQuery.IndexOf('?') + 1)..].Split('&'))
        {
            var halves = pair.Split('=', 2);
            parameters[UrlDecode(halves[0])] = halves is [_, var value] ? UrlDecode(value) : "";
        }
        return parameters;
    }
}
