using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Orvelind.Engine.Web;

/// <summary>Where a server listens, and the SHA-256 of the one certificate that it must present.</summary>
public sealed record PinnedServer(EndPoint EndPoint, string Fingerprint)
{
    /// <summary>Reads <c>https://host:port/#fingerprint</c>; null for anything else.</summary>
    public static PinnedServer? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var url)
        && url is { Scheme: "https", Fragment.Length: 1 + 2 * SHA256.HashSizeInBytes }
            ? new(new DnsEndPoint(url.IdnHost, url.Port), url.Fragment[1..])
            : null;

    public bool Presented(X509Certificate? certificate) =>
        Fingerprint.Equals(
            certificate?.GetCertHashString(HashAlgorithmName.SHA256),
            StringComparison.OrdinalIgnoreCase
        );
}
