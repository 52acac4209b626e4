using Orvelind.Engine.Web;

namespace CorvaneModules.UrlCaching;

/// <summary>One GET request, started when it is made.</summary>
public interface IWWW : IDisposable
{
    /// <summary>Null while there is none.</summary>
    string? Error { get; }

    byte[]? Bytes { get; }

    IEnumerator WaitForCompletion();
}

/// <summary>Makes the cacher's requests.</summary>
public interface IWWWFactory
{
    IWWW CreateWWW(string url);
}

/// <inheritdoc cref="IWWWFactory"/>
public sealed class WWWFactory : IWWWFactory
{
    public IWWW CreateWWW(string url) => new WWW(url);
}

/// <inheritdoc cref="IWWW"/>
public sealed class WWW(string url) : IWWW
{
    private readonly WebRequest request = WebRequest.Get(url);

    /// <summary>A reply that is not a success is an error too, so that an error page is never cached as the file.</summary>
    public string? Error =>
        !request.IsDone ? null
        : request.Error is { } error ? error
        : request.StatusCode is < 200 or >= 300 ? $"HTTP {request.StatusCode}"
        : null;

    public byte[]? Bytes => request.IsDone && Error == null ? request.Bytes : null;

    public IEnumerator WaitForCompletion()
    {
        while (!request.IsDone)
            yield return null;
    }

    public void Dispose() => request.Dispose();
}
