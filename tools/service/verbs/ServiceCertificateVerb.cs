/*
 * Exports the certificate and private key that a data folder holds as two PEM files, and prints
 * the fingerprint that clients pin. Describe builds the command; its action first turns down a
 * PostgreSQL connection and a data folder that was not named outright, then hands both folders to
 * Write, which does the loading and the file work. Write can also be called without the command
 * line, and reports trouble by throwing. The action turns the expected exceptions into a failing
 * exit code.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Orvelind.Service;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary>
/// <c>./dev service certificate</c>: the service's certificate and key as the PEM files that a balancer which ends TLS
/// reads, so that it shows the games the very certificate whose fingerprint they pin.
/// </summary>
public sealed class ServiceCertificateVerb : IServiceVerb
{
    public const string CertificateFile = "certificate.pem";
    public const string KeyFile = "key.pem";

    public Command Describe(Option<string> data)
    {
        var output = new Option<string>("--out")
        {
            Description =
                $"The folder to write {CertificateFile} and {KeyFile} in, made readable by its owner alone: the key has no password.",
            HelpName = "DIR",
            Required = true,
        };
        var postgres = new Option<string?>("--postgres")
        {
            Description =
                "Refused with what to give instead: processes on PostgreSQL keep their certificate in their data folders, not in the database.",
            HelpName = "CONNECTION",
        };
        var command = new Command(
            "certificate",
            $"Writes the data folder's {ServiceCertificate.FileName} as {CertificateFile} and {KeyFile} for a balancer that ends TLS, and prints the fingerprint that the games pin."
        )
        {
            output,
            postgres,
        };
        command.SetAction(parsed =>
        {
            try
            {
                // Only a value with text in it is refused; an option left out, or given as an
                // empty string, passes on to the next check.
                if (parsed.GetValue(postgres) is { Length: > 0 })
                    throw new InvalidDataException(
                        $"The certificate is not kept in PostgreSQL: each process serves its own data folder's {ServiceCertificate.FileName}, the same file copied into every process's folder before its first start. Give --data one of those folders."
                    );
                // The parser marks a result implicit when it comes from a default rather than from
                // typed arguments. The pattern fails for such a result and for null alike, so a
                // default folder does not count as a choice.
                if (parsed.GetResult(data) is not { Implicit: false })
                    RefuseUnaimed($"--data DIR of a folder whose {ServiceCertificate.FileName} every process has");
                var (certificate, key, fingerprint) = Write(
                    parsed.GetRequiredValue(data),
                    parsed.GetRequiredValue(output)
                );
                Console.WriteLine($"{CertificateFile}: {certificate}");
                Console.WriteLine($"{KeyFile}: {key} (for its owner alone)");
                Console.WriteLine(
                    $"The games pin #{fingerprint}: ./play --service 'https://BALANCER:PORT/#{fingerprint}'"
                );
                Console.WriteLine(
                    $"Every process behind the balancer serves this certificate: the same {ServiceCertificate.FileName}, copied into each process's data folder before its first start."
                );
                return 0;
            }
            catch (Exception refused)
                when (refused
                        is InvalidDataException
                            or IOException
                            or UnauthorizedAccessException
                            or CryptographicException
                )
            {
                return Fail(refused);
            }
        });
        return command;
    }

    /// <summary>Writes the pair into <paramref name="folder"/>; the paths and the fingerprint that the games pin.</summary>
    public static (string Certificate, string Key, string Fingerprint) Write(string data, string folder)
    {
        // Load gives null where the folder has no certificate file, which becomes an error that
        // tells the user how to get one. The using disposes the certificate once its PEM text and
        // fingerprint have been taken.
        using var certificate =
            ServiceCertificate.Load(data)
            ?? throw new InvalidDataException(
                $"{data} holds no {ServiceCertificate.FileName}: the service makes it at its first start (./dev service run --data {data}), or give the folder whose {ServiceCertificate.FileName} every process behind the balancer has."
            );
        // Each getter returns null when the key is of another algorithm, so an elliptic curve key
        // is tried first and an RSA key next. The cast gives both a common type for the ?? chain.
        AsymmetricAlgorithm key =
            (AsymmetricAlgorithm?)certificate.GetECDsaPrivateKey()
            ?? certificate.GetRSAPrivateKey()
            ?? throw new InvalidDataException($"The {ServiceCertificate.FileName} in {data} holds no private key.");
        // The getters return a key object that the caller owns, and disposing the certificate does
        // not dispose it.
        using (key)
        {
            // This comes before the writes, so that the unencrypted key goes into a folder whose
            // access is already narrowed.
            PrivateFiles.MakeFolderPrivate(folder);
            var (certificatePath, keyPath) = (Path.Combine(folder, CertificateFile), Path.Combine(folder, KeyFile));
            // PEM is plain ASCII, and the export ends without a line break, hence the added one. A
            // key that may not be exported throws CryptographicException, which the command's
            // action catches.
            PrivateFiles.Write(keyPath, Encoding.ASCII.GetBytes(key.ExportPkcs8PrivateKeyPem() + "\n"));
            PrivateFiles.Write(certificatePath, Encoding.ASCII.GetBytes(certificate.ExportCertificatePem() + "\n"));
            // Full paths, so that a relative --out is still printed unambiguously.
            return (
                Path.GetFullPath(certificatePath),
                Path.GetFullPath(keyPath),
                ServiceCertificate.Fingerprint(certificate)
            );
        }
    }
}
