/*
 * Checks that the legal pages come from built-in defaults until the installation's folder holds
 * its own, replaced page by page, and that other paths under /legal/ answer 404.
 */
using System.Net;

namespace Orvelind.Service.Tests;

public sealed class LegalPagesTests : ServiceRig
{
    [Fact]
    public async Task TheDefaultPagesAreServedUntilTheInstallationHasItsOwn()
    {
        using var client = new WireClient(service);
        var privacy = await client.Http.GetAsync("/legal/privacy.html");
        Assert.Equal(HttpStatusCode.OK, privacy.StatusCode);
        Assert.Equal("text/html", privacy.Content.Headers.ContentType?.MediaType);
        Assert.Contains("<h1>Privacy Policy</h1>", await privacy.Content.ReadAsStringAsync());
        Assert.Contains("<h1>Terms of Service</h1>", await client.Http.GetStringAsync("/legal/tos.html"));

        var own = Path.Combine(Folder, "served", "legal", "privacy.html");
        Directory.CreateDirectory(Path.GetDirectoryName(own)!);
        // Written while the service runs, and expected at the next request without a restart.
        await File.WriteAllTextAsync(own, "<h1>Our own policy</h1>");
        Assert.Equal("<h1>Our own policy</h1>", await client.Http.GetStringAsync("/legal/privacy.html"));
        Assert.Contains("<h1>Terms of Service</h1>", await client.Http.GetStringAsync("/legal/tos.html"));

        // In the second path %2F keeps the client from resolving the dots; from served/legal, two
        // steps up is the folder holding service.db.
        foreach (var path in new[] { "/legal/none.html", "/legal/..%2F..%2Fservice.db", "/legal/", "/legal/a/b.html" })
            Assert.Equal(HttpStatusCode.NotFound, (await client.Http.GetAsync(path)).StatusCode);
    }
}
