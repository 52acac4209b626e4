using CorvaneModules.CollectionLeague;
using Orvelind.Engine.Web;
using Orvelind.Service;

namespace Orvelind.Desktop;

/// <summary>Leads the game's requests to its service: one inside this process, one elsewhere, or none.</summary>
public sealed class ServiceLink : IDisposable
{
    private static readonly Task<PinnedServer?> Nowhere = Task.FromResult<PinnedServer?>(null);

    private readonly Task<GameService?>? builtIn;
    private readonly Task<PinnedServer?> server;

    /// <param name="address">As in <see cref="LaunchOptions.Service"/>.</param>
    /// <param name="recordIds">As in <see cref="LaunchOptions.ServiceRecordIds"/>.</param>
    public ServiceLink(string? address, string profileFolder, Func<string>? recordIds = null)
    {
        if (address is null)
        {
            var options = OptionsFor(DataFolderIn(profileFolder));
            if (recordIds is not null)
                options = options with { NewRecordId = recordIds };
            // Off the main thread, so that the splash does not wait; the first request does.
            builtIn = Task.Run(() => Start(options));
            server = Locate(builtIn);
        }
        else
            server = Task.FromResult(PinnedServer.Parse(address));
        SetReachable(true);
    }

    /// <summary>The service inside this process, once it has started; null when there is none.</summary>
    public GameService? BuiltIn => builtIn?.Result;

    public static string DataFolderIn(string profileFolder) => Path.Combine(profileFolder, "service");

    /// <summary>The kinds of tournaments and leagues that the game's service runs: the service's own, and each further
    /// league of the collection league's rules from its row in the game, which joins as a league and adds up its
    /// submitted pieces as the collection league does.</summary>
    public static readonly IReadOnlyList<TournamentKind> TournamentKinds =
    [
        .. TournamentKind.All,
        .. CollectionLeagueKind
            .Further.Where(league => TournamentKind.All.All(kind => kind.Type != league.Type))
            .Select(league => new TournamentKind(league.Type, League: true, Adds: true)),
    ];

    /// <summary>A service that hands out what the content build has published.</summary>
    public static ServiceOptions OptionsFor(string dataFolder) =>
        new(dataFolder)
        {
            PublishedFolders = Resources.Folder is { } content ? [Path.Combine(content, "service")] : [],
            Clock = Clock.Provider,
            TournamentKinds = TournamentKinds,
        };

    /// <summary>Cuts or restores the connection, as an outage would.</summary>
    public void SetReachable(bool reachable) =>
        HttpTransport.Shared.Route(ServiceOptions.Domain, reachable ? server : Nowhere);

    public void Dispose() => Task.Run(async () => await (BuiltIn?.DisposeAsync() ?? default)).Wait();

    private static async Task<GameService?> Start(ServiceOptions options)
    {
        try
        {
            return await GameService.Start(options);
        }
        catch (Exception failure)
        {
            // Whatever the cause, the game is playable without its service.
            await Console.Error.WriteLineAsync(
                $"The game service could not start, so the game runs offline: {failure.Message}"
            );
            return null;
        }
    }

    private static async Task<PinnedServer?> Locate(Task<GameService?> starting) =>
        await starting.ConfigureAwait(false) is { } service ? new(service.EndPoint, service.Fingerprint) : null;
}
