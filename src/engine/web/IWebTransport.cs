namespace Orvelind.Engine.Web;

/// <summary>What is sent in one exchange.</summary>
public sealed record WebCall(string Method, Uri Address, IReadOnlyDictionary<string, string> Headers, byte[]? Body);

/// <summary>What came back, whatever its status.</summary>
public sealed record WebReply(int StatusCode, string Reason, IReadOnlyDictionary<string, string> Headers, byte[] Body);

/// <summary>Told how many bytes of the reply have arrived, and how many are expected if the server said so.</summary>
public delegate void DownloadProgress(long received, long? expected);

/// <summary>Carries web requests; it throws when no reply could be had.</summary>
public interface IWebTransport
{
    Task<WebReply> Send(WebCall call, DownloadProgress progress, CancellationToken cancellation);
}
