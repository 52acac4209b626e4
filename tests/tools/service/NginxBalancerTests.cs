using System.Diagnostics;
using Orvelind.Service;
using Orvelind.Service.Tests;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

/// <summary>
/// The repository's nginx balancer: its marked lines change as its first lines say, and, run so in front of two
/// processes, it shows the games the certificate that they pin, sends each request of one connection to the next
/// process, passes a signed request as it was signed, and sends a request on to the other process when one is gone.
/// </summary>
public sealed class NginxBalancerTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheScriptInItsFirstLinesChangesTheMarkedLinesAsTheToolsDo()
    {
        if (OperatingSystem.IsWindows())
            return;
        var template = NginxBalancer.Template;
        var marks = template
            .Split('\n')
            .Select(NginxBalancer.Mark)
            .OfType<string>()
            .CountBy(mark => mark)
            .ToDictionary();
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["listen"] = 1,
                ["certificate"] = 2,
                ["key"] = 1,
                ["process"] = 2,
            },
            marks
        );

        // The script as the comment gives it, from its sed to the file that it writes.
        var comment = template.Split('\n').TakeWhile(line => line.StartsWith('#')).Select(line => line.TrimStart('#'));
        var script = string.Join(
            '\n',
            comment
                .SkipWhile(line => !line.TrimStart().StartsWith("sed -E", StringComparison.Ordinal))
                .TakeWhile(line => line.Length > 0)
                .Select(line => line.Trim())
        );
        Assert.Contains("$PREFIX/orvelind.conf", script);
        var start = new ProcessStartInfo("bash", ["-euo", "pipefail", "-c", script])
        {
            WorkingDirectory = Path.Combine(ContentOptions.Repository.Root, "deploy", "nginx"),
            Environment =
            {
                ["ADDRESS"] = "0.0.0.0:9443",
                ["PEM"] = "/srv/pem",
                ["PROCESSES"] = "10.0.0.2:7443 10.0.0.3:7443 10.0.0.4:7443",
                ["PREFIX"] = folder.Path,
            },
            RedirectStandardError = true,
        };
        using (var bash = Process.Start(start)!)
        {
            var errors = bash.StandardError.ReadToEnd();
            bash.WaitForExit();
            Assert.True(bash.ExitCode == 0, errors);
        }
        Assert.Equal(
            NginxBalancer.Configure(
                template,
                "0.0.0.0:9443",
                "/srv/pem",
                ["10.0.0.2:7443", "10.0.0.3:7443", "10.0.0.4:7443"]
            ),
            File.ReadAllText(Path.Combine(folder.Path, "orvelind.conf"))
        );
    }

    [OnNginxFact]
    public async Task EachRequestGoesToTheNextProcessOverTlsAndOnToTheOtherWhenOneIsGone()
    {
        var folders = new[] { "one", "two" }.Select(name => Path.Combine(folder.Path, name)).ToArray();
        var services = new List<GameService>();
        try
        {
            foreach (var data in folders)
            {
                if (services.Count > 0)
                {
                    Directory.CreateDirectory(data);
                    File.Copy(Path.Combine(folders[0], "certificate.pfx"), Path.Combine(data, "certificate.pfx"));
                }
                // A page of each process's own, to tell which answered.
                new ServedFiles(data, []).Put(
                    "legal/privacy.html",
                    System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(data))
                );
                services.Add(await GameService.Start(new ServiceOptions(data)));
            }
            var pem = Path.Combine(folder.Path, "pem");
            var (_, _, fingerprint) = ServiceCertificateVerb.Write(folders[0], pem);
            using var balancer = NginxBalancer.Start(pem, services.Select(service => service.EndPoint));

            // One connection, kept: its requests take turns between the processes.
            using var game = new WireClient(balancer.EndPoint, fingerprint);
            var answered = new List<string>();
            for (var i = 0; i < 4; i++)
                answered.Add(await game.Http.GetStringAsync("/legal/privacy.html"));
            Assert.Equal(2, answered.Distinct().Count());
            Assert.All(answered.Zip(answered.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
            // A signed request's body and signature reach the process as the installation made them.
            for (var i = 0; i < 4; i++)
            {
                using var installation = new WireClient(balancer.EndPoint, fingerprint);
                Assert.Equal(0, (await installation.Register())["returnCode"]!.GetValue<int>());
            }

            // A body larger than nginx holds in memory by default, as a player's backup may be, reaches a process
            // whole, and the answer comes back: nginx writes none to a file in its prefix, which is private.
            byte[] settings = [.. Enumerable.Range(0, 2 << 20).Select(at => (byte)(at * 31))];
            var message =
                $$"""{"deviceUid":"large","game":"orvelind","userSettings":"{{Convert.ToBase64String(settings)}}"}""";
            using var backup = new MultipartFormDataContent
            {
                { new StringContent("large"), "deviceUid" },
                { new StringContent("orvelind"), "game" },
                { new ByteArrayContent(settings), "userSettings", "settings.gz" },
            };
            backup.Headers.Add(
                "x-corvane-backup-signature",
                Convert.ToHexStringLower(
                    System.Security.Cryptography.HMACSHA256.HashData(
                        System.Text.Encoding.UTF8.GetBytes(Secrets.FromEnvironment().Backup),
                        System.Text.Encoding.UTF8.GetBytes(message)
                    )
                )
            );
            using (var saved = await game.Http.PostAsync("/save", backup))
            {
                var answer = await saved.Content.ReadAsStringAsync();
                Assert.True(saved.IsSuccessStatusCode, $"{saved.StatusCode} {answer}{balancer.ErrorLog}");
                Assert.Equal(0, System.Text.Json.Nodes.JsonNode.Parse(answer)!["returnCode"]!.GetValue<int>());
            }
            Assert.Equal(
                1,
                services.Sum(service =>
                    service
                        .Database.All(row => row.GetInt64(0), "SELECT length(gzip) FROM backups")
                        .Count(length => length == settings.Length)
                )
            );

            // A process gone: what it would have been given goes to the other, which it never reached.
            await services[1].DisposeAsync();
            services.RemoveAt(1);
            for (var i = 0; i < 4; i++)
            {
                Assert.Equal("one", await game.Http.GetStringAsync("/legal/privacy.html"));
                using var installation = new WireClient(balancer.EndPoint, fingerprint);
                Assert.Equal(0, (await installation.Register())["returnCode"]!.GetValue<int>());
            }
            Assert.DoesNotContain("certificate verify failed", balancer.ErrorLog);
        }
        finally
        {
            foreach (var service in services)
                await service.DisposeAsync();
        }
    }
}

internal sealed class OnNginxFactAttribute : FactAttribute
{
    public OnNginxFactAttribute() =>
        Skip = NginxBalancer.Program() is null ? "Needs nginx (Debian's package): sudo apt-get install nginx" : null;
}
