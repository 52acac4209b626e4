using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Orvelind.Service;

/// <summary>The running service: game protocol, file host, backup service, analytics collector and crash intake on one port.</summary>
public sealed class GameService : IAsyncDisposable
{
    private readonly WebApplication server;
    private readonly X509Certificate2 certificate;
    private readonly FaultLog? faultLog;
    private readonly Nonces nonces;

    private GameService(ServiceOptions options)
    {
        // It holds the certificate's key and, on SQLite, every player's storage.
        PrivateFiles.MakePrivate(options.DataFolder);
        certificate = ServiceCertificate.LoadOrCreate(options.DataFolder);
        try
        {
            Database = Database.Open(options);
            // On storage that several processes share, what they serve alike is kept there.
            Served = new(options.DataFolder, options.PublishedFolders, Database);
        }
        catch
        {
            Database?.Dispose();
            certificate.Dispose();
            throw;
        }
        Clock = new(options.Clock, Served);
        Clock.Refresh();
        // Once, here, so that whoever is told of every fault still is, and the log is spared an outage's thousands.
        faultLog = options.OnFault is null ? new(options.FaultWriter, Clock) : null;
        var onFault = options.OnFault ?? faultLog!.Write;
        options = options with { Clock = Clock, OnFault = onFault };
        EndPoint = options.Listen;
        FilePacing.Read(Served);

        var keys = new SignatureKeys(Database);
        Routes routes;
        try
        {
            // The service before this one kept its nonces in a file, which none reads any more.
            File.Delete(Path.Combine(options.DataFolder, "nonces.json"));
            nonces = new Nonces(Database, options.NonceClock, onFault);
            routes = Routes = new Routes(new GameProtocol(Database, keys, options, nonces, onFault), onFault);
            // Each area brings its tables up to date as it is made.
            Neighbourhood = new(Database, Served, Clock, Devices.Country, options.Neighbours);
            foreach (var area in CreateAreas(options, keys, onFault))
                area.Map(routes);
            keys.Listen();
        }
        catch
        {
            // A file that a newer service wrote stays as it was, and free for that service.
            Database.Dispose();
            certificate.Dispose();
            faultLog?.Dispose();
            throw;
        }

        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .UseKestrelHttpsConfiguration()
            .ConfigureKestrel(kestrel => kestrel.Listen(options.Listen, listen => listen.UseHttps(certificate)));
        server = builder.Build();
        server.Run(http =>
        {
            Clock.Refresh();
            return routes.Dispatch(http);
        });
    }

    public IPEndPoint EndPoint { get; private set; }
    public Database Database { get; }
    public ServedFiles Served { get; }
    public ServiceClock Clock { get; }
    public Neighbourhood Neighbourhood { get; }
    internal Routes Routes { get; }

    /// <summary>
    /// Where each signed request's work has run so far, by its path: beside the storage's writer, ahead of it, or by
    /// it whole, for an operator to see what the one writer is given.
    /// </summary>
    public IReadOnlyList<Writes> StorageRuns => Routes.Kinds;

    /// <summary>The SHA-256 of the certificate, which is what a client pins.</summary>
    public string Fingerprint => ServiceCertificate.Fingerprint(certificate);

    /// <summary>What to give the game as <c>--service</c>.</summary>
    public string Address => $"https://{EndPoint}/#{Fingerprint}";

    public static async Task<GameService> Start(ServiceOptions options)
    {
        if (!IPAddress.IsLoopback(options.Listen.Address) && options.Secrets.AtDefault is [_, ..] unset)
            throw new InvalidOperationException(
                $"To listen beyond this machine, set {string.Join(", ", unset)} to secrets of your own."
            );
        var service = new GameService(options);
        try
        {
            await service.server.StartAsync();
        }
        catch
        {
            await service.DisposeAsync();
            throw;
        }
        service.EndPoint = new(options.Listen.Address, new Uri(service.server.Urls.First()).Port);
        return service;
    }

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
        await server.StopAsync(patience.Token);
        await server.DisposeAsync();
        await nonces.Emptying;
        Database.Dispose();
        certificate.Dispose();
        faultLog?.Dispose();
    }

    private IArea[] CreateAreas(ServiceOptions options, SignatureKeys keys, Action<Exception> onFault)
    {
        // Each area after those whose tables its own refer to, which PostgreSQL wants to be there.
        var social = new SocialAccounts(Database, Served, options.Clock);
        var devices = new Devices(Database, options.NewRecordId);
        var users = new Users(Database, social, keys);
        var profiles = new Profiles(Database, options.NewRecordId);
        var pushes = new PushNotifications(Database, Served, options.Clock);
        return
        [
            social,
            devices,
            users,
            new Graph(Database, social, options.Clock),
            new UserSettings(Database, Served),
            profiles,
            .. new TeamArea(Database, Served, Neighbourhood, profiles, options.NewRecordId, onFault).Areas,
            new Publications(Served, options.Clock),
            new Configuration(Served),
            new ScheduledFeatures(Served, options.Clock, Neighbourhood),
            new Tournaments(Database, Served, options.Clock, Neighbourhood, profiles, options.TournamentKinds, onFault),
            pushes,
            new AbTests(Served),
            new Backups(Database, options),
            new Support(Database, Served, options.Clock, Neighbourhood, pushes, options.NewRecordId),
            new Collector(Database, options),
            new LegalPages(Served),
            new AdServer(Database, Served, options.Clock, options.Secrets),
            new StorePages(Database, Served, options.Clock),
        ];
    }

    /// <summary>Leaves signals to whoever started the service; the default would swallow the game's Ctrl+C.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
