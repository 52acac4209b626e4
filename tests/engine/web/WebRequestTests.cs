/*
 * Sends WebRequests over real TLS to a listener on this machine. The transport's route leads the
 * test host to that listener and pins the SHA-256 hash of the certificate expected there. A test
 * starts ServeOnce without awaiting it, sends its request, and lets Finished poll until the
 * request is done.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Orvelind.Engine.Web;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class WebRequestTests : FreshStaticState
{
    private const string Host = "service.test";
    private const string Url = $"https://{Host}/path";

    private readonly X509Certificate2 certificate = SelfSigned();
    /// <summary>
    /// Port 0 lets the system choose a free one, so the address is known only after Start.
    /// </summary>
    private readonly TcpListener listener = new(System.Net.IPAddress.Loopback, 0);
    private readonly HttpTransport transport = new();

    /// <summary>
    /// The listener starts before Pin, which reads its endpoint for the route.
    /// </summary>
    public WebRequestTests()
    {
        SceneLoop.Reset();
        listener.Start();
        Pin(certificate);
        WebRequest.Transport = transport;
    }

    protected override void CleanUp()
    {
        transport.Dispose();
        listener.Dispose();
    }

    [Fact]
    public async Task APinnedServerGetsTheFormAndItsRefusalComesBackWhole()
    {
        // Not awaited here: it waits for a client, which exists only once the request below is
        // sent.
        var served = ServeOnce("HTTP/1.1 409 Conflict\r\nX-Nonce: 7\r\nContent-Length: 4\r\n\r\nbusy");
        var form = new WebForm();
        form.AddField("name", "a&b c");

        var request = await Finished(
            WebRequest.Post(Url, form, new Dictionary<string, string> { ["x-signature"] = "abc" })
        );

        // The header was sent as "X-Nonce" and is looked up in lower case, so names must match
        // whatever their case.
        Assert.Equal(("409 Conflict", "busy", "7"), (request.Error, request.Text, request.ResponseHeaders["x-nonce"]));
        Assert.Contains("x-signature: abc\r\n", await served);
        Assert.Contains("Content-Type: application/x-www-form-urlencoded\r\n", await served);
        Assert.Equal("name=a%26b+c", Encoding.ASCII.GetString(form.ToBytes()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AServerWithAnotherOrAnUnknownCertificateIsRefused(bool anotherIsPinned)
    {
        // The server goes on showing the first certificate, so the new pin cannot match. In the
        // other case the URL names the endpoint itself, a host without a route, and the
        // self-signed certificate is unknown.
        if (anotherIsPinned)
            Pin(SelfSigned());
        _ = ServeOnce("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n");

        var request = await Finished(WebRequest.Get(anotherIsPinned ? Url : $"https://{listener.LocalEndpoint}/"));

        Assert.Contains("certificate", request.Error);
        // Zero means that no reply was taken: the refusal comes before any HTTP status.
        Assert.Equal(0, request.StatusCode);
    }

    [Fact]
    public async Task FailuresEndInAnErrorText()
    {
        // No ServeOnce runs here, so nobody answers the handshake and the 20 milliseconds run out.
        var silent = new WebRequest(Url) { Timeout = TimeSpan.FromMilliseconds(20) }.Send();
        Assert.Equal("Request timeout", (await Finished(silent)).Error);
        // This error and the next are read without waiting, so both must be set by the time Get
        // returns.
        Assert.Equal("Malformed URL", WebRequest.Get("file:///etc/passwd").Error);
        Application.Reachability = Reachability.None;
        Assert.Equal("No internet connection", WebRequest.Get(Url).Error);
    }

    private static async Task<WebRequest> Finished(WebRequest request)
    {
        while (!request.IsDone)
            await Task.Delay(5);
        return request;
    }

    private void Pin(X509Certificate2 expected) =>
        transport.Route(
            "test",
            Task.FromResult<PinnedServer?>(
                new(listener.LocalEndpoint, expected.GetCertHashString(HashAlgorithmName.SHA256))
            )
        );

    private static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The connection checks the certificate's dates against the machine's own time.
#pragma warning disable RS0030
        var now = DateTimeOffset.UtcNow;
#pragma warning restore RS0030
        using var made = new CertificateRequest($"CN={Host}", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            now.AddDays(-1),
            now.AddDays(1)
        );
        // The PKCS#12 round trip gives a certificate that carries its own private key, which the
        // server needs after the two objects above are disposed.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>
    /// Serves one connection and returns the text of its first read, at most 4096 bytes; the
    /// connection closes when the method ends.
    /// </summary>
    private async Task<string> ServeOnce(string reply)
    {
        using var client = await listener.AcceptTcpClientAsync();
        using var stream = new SslStream(client.GetStream());
        await stream.AuthenticateAsServerAsync(certificate);
        var buffer = new byte[4096];
        var length = await stream.ReadAsync(buffer);
        await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
        return Encoding.ASCII.GetString(buffer, 0, length);
    }
}
