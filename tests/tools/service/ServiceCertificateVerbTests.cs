using System.Security.Cryptography.X509Certificates;
using Orvelind.Service;
using Orvelind.Testing;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

/// <summary>
/// <c>./dev service certificate</c> writes the certificate that a service shows the games as the PEM pair that a
/// balancer ends TLS with: the games pin its fingerprint, so any other certificate would be refused by each of them.
/// </summary>
public sealed class ServiceCertificateVerbTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    private string Data => Path.Combine(folder.Path, "service");

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task ThePairLoadsBackAsTheCertificateThatTheGamesPinWithTheKeyForItsOwnerAlone()
    {
        string pinned;
        await using (var service = await GameService.Start(new ServiceOptions(Data)))
            pinned = service.Fingerprint;
        // A folder made as an operator makes one, open to every user, is made private.
        var pem = Path.Combine(folder.Path, "balancer");
        Directory.CreateDirectory(pem);
        // A file of the operator's beside the pair, such as the balancer's configuration, is theirs to keep as it is.
        var theirs = Path.Combine(pem, "orvelind.conf");
        File.WriteAllText(theirs, "");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(pem, (UnixFileMode)0b111_101_101);
            File.SetUnixFileMode(theirs, (UnixFileMode)0b110_100_100);
        }

        var (code, output, errors) = Run(["--data", Data, "certificate", "--out", pem]);

        Assert.True(code == 0, errors);
        var (certificate, key) = (Path.Combine(pem, "certificate.pem"), Path.Combine(pem, "key.pem"));
        using (var loaded = X509Certificate2.CreateFromPemFile(certificate, key))
        {
            Assert.True(loaded.HasPrivateKey);
            Assert.Equal(pinned, ServiceCertificate.Fingerprint(loaded));
        }
        Assert.Contains($"#{pinned}", output);
        Assert.Contains(certificate, output);
        Assert.Contains(key, output);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal((UnixFileMode)0b110_000_000, File.GetUnixFileMode(key));
            Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(pem));
            Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(theirs));
        }

        // Written again, as after a certificate copied anew, it holds the same and stays private.
        Assert.Equal(0, Run(["--data", Data, "certificate", "--out", pem]).Code);
        using var again = X509Certificate2.CreateFromPemFile(certificate, key);
        Assert.Equal(pinned, ServiceCertificate.Fingerprint(again));
    }

    [Fact]
    public void AFolderWithoutACertificateOrAPostgresGivenInsteadIsRefusedWithWhatToGive()
    {
        Directory.CreateDirectory(Data);
        var pem = Path.Combine(folder.Path, "balancer");
        (string[] Words, string Told)[] refused =
        [
            (["--data", Data, "certificate", "--out", pem], "holds no certificate.pfx"),
            (["certificate", "--out", pem, "--postgres", "Host=db.example"], "copied into every process's folder"),
        ];
        foreach (var (words, told) in refused)
        {
            var (code, _, errors) = Run(words);
            Assert.True(code == 1, $"{string.Join(' ', words)} exited {code}: {errors}");
            Assert.Contains(told, errors);
        }
        Assert.False(Directory.Exists(pem), "a refused command wrote the pair");
    }

    private static (int Code, string Output, string Errors) Run(string[] words)
    {
        var (standard, errors) = (Console.Out, Console.Error);
        var (output, told) = (new StringWriter(), new StringWriter());
        Console.SetOut(output);
        Console.SetError(told);
        try
        {
            return (new ServiceCommand().Describe().Parse(words).Invoke(), output.ToString(), told.ToString());
        }
        finally
        {
            Console.SetOut(standard);
            Console.SetError(errors);
        }
    }
}
