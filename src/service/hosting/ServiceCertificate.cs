using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Orvelind.Service;

/// <summary>The service's own certificate, made at its first start. Clients pin it by its fingerprint.</summary>
public static class ServiceCertificate
{
    /// <summary>The certificate and its key, which has no password, in the service's data folder.</summary>
    public const string FileName = "certificate.pfx";

    internal static X509Certificate2 LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            Create(path);
        return X509CertificateLoader.LoadPkcs12FromFile(path, password: null);
    }

    /// <summary>The folder's certificate with its key, able to be written out; null when the folder has none.</summary>
    public static X509Certificate2? Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        return File.Exists(path)
            ? X509CertificateLoader.LoadPkcs12FromFile(path, password: null, X509KeyStorageFlags.Exportable)
            : null;
    }

    /// <summary>The SHA-256 of the certificate, which is what a client pins (the part of its address after <c>#</c>).</summary>
    public static string Fingerprint(X509Certificate2 certificate) =>
        certificate.GetCertHashString(HashAlgorithmName.SHA256).ToLowerInvariant();

    private static void Create(string path)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={ServiceOptions.Domain}", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName($"*.{ServiceOptions.Domain}");
        request.CertificateExtensions.Add(names.Build());
        // Whoever reads a certificate checks its dates against the machine's own time, not the service's clock.
#pragma warning disable RS0030
        var now = DateTimeOffset.UtcNow;
#pragma warning restore RS0030
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(50));
        PrivateFiles.Write(path, certificate.Export(X509ContentType.Pfx));
    }
}
