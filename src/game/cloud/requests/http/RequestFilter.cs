namespace CorvaneModules.Requests;

/// <summary>Makes an address fit to be logged.</summary>
public interface IRequestFilter
{
    string GetFormattedUrl(string url);
}

/// <summary>Cuts the query off, since it may carry an access token.</summary>
public sealed class RequestFilter : IRequestFilter
{
    public string GetFormattedUrl(string url) => url.Split('?', 2)[0];
}
