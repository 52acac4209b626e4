using System.Net;
using System.Net.Sockets;

namespace Orvelind.Tools.Service;

/// <summary>A request that failed, or whose nonce was refused before it passed when tried again.</summary>
/// <param name="Installation">The number of the installation that sent it.</param>
/// <param name="At">When it was sent, in seconds from the start of the load.</param>
/// <param name="Seen">When its failure came, in the same seconds.</param>
public readonly record struct LoadFailure(int Installation, string Kind, string Cause, float At, float Seen)
{
    public const string NoConnection = "no connection";
    public const string ConnectionLost = "connection lost before the answer";
    public const string NonceRefused = "nonce refused, passed when tried again";
    public const string TimedOut = "no answer in time";

    /// <summary>
    /// What a process that is killed with requests in flight leaves its installations: no answer to those (from a
    /// balancer, its 502 for them), or the nonce of the next refused where the killed process had noted its use.
    /// </summary>
    public bool OfAKill =>
        Cause is NoConnection or ConnectionLost or NonceRefused || Cause.StartsWith(Balancer, StringComparison.Ordinal);

    /// <summary>Whether it is one of the installation's requests that were in flight, rather than its nonce after.</summary>
    public bool InFlight => Cause != NonceRefused;

    private const string Balancer = "answered by the balancer: ";

    /// <summary>The cause of a request that got no answer of the service's: how the connection went, or the status of a balancer's.</summary>
    public static string CauseOf(Exception failed) =>
        failed switch
        {
            HttpRequestException
            {
                StatusCode: HttpStatusCode.BadGateway
                    or HttpStatusCode.ServiceUnavailable
                    or HttpStatusCode.GatewayTimeout
            } answered => $"{Balancer}{(int)answered.StatusCode!}",
            HttpRequestException { StatusCode: { } status } => $"HTTP {(int)status}",
            HttpRequestException
            {
                HttpRequestError: HttpRequestError.ConnectionError,
                InnerException: SocketException
            } => NoConnection,
            TaskCanceledException => TimedOut,
            HttpRequestException { HttpRequestError: HttpRequestError.ResponseEnded } or IOException => ConnectionLost,
            HttpRequestException { HttpRequestError: HttpRequestError.Unknown, InnerException: IOException } =>
                ConnectionLost,
            // A certificate that is not the one pinned, an answer that is not HTTP: no kill makes these.
            HttpRequestException { HttpRequestError: var error } => $"failed: {error}",
            _ => $"failed: {failed.GetType().Name}",
        };
}

/// <summary>
/// What the failures of a load come to, against the kills of a service process made during it. A process killed with
/// requests in flight fails those, and an installation whose request it had taken may then find the nonce of its next
/// one used; so each kill may fail, of each installation, one request that was in flight at its moment (sent before
/// it, within <see cref="Slack"/>, and failed after it) and then one nonce, and every request must pass again before
/// the load ends. Any other failure is beyond what the kills explain: a refusal by the service, a second failure of an
/// installation at one kill, a failure of a request sent after the kill's moment, as a balancer that went on failing
/// would give, and every failure of a load that killed nothing.
/// </summary>
/// <param name="Kills">How many times a process was killed during the load.</param>
/// <param name="Beyond">The failures that the kills do not explain.</param>
/// <param name="FirstFailure">When the first failure came, in seconds from the start of the load.</param>
/// <param name="RecoverySeconds">From the first failure until every request passed again; null when they never did.</param>
public sealed record LoadOutage(
    int Kills,
    long Failures,
    long Beyond,
    IReadOnlyDictionary<string, long> ByCause,
    IReadOnlyDictionary<string, long> ByKind,
    double? FirstFailure,
    double? RecoverySeconds
)
{
    /// <summary>
    /// How long after a kill's moment a request may still have been sent to the killed process: a balancer takes a
    /// kept connection to it for a request in the moment before it sees that connection closed.
    /// </summary>
    public const double Slack = 0.05;

    public static readonly LoadOutage None = new(
        0,
        0,
        0,
        new Dictionary<string, long>(),
        new Dictionary<string, long>(),
        null,
        null
    );

    /// <summary>Whether the failures are only what the kills explain, and the load passed again after them.</summary>
    public bool Explained => Beyond == 0 && (Failures == 0 || RecoverySeconds is not null);

    /// <param name="answered">Every request: when it was sent and answered, and whether it failed.</param>
    /// <param name="killed">
    /// When the load's own kill came: from the signal until the killed process was out of the turns. Null where a
    /// script killed a process unseen, and each kill's moment is taken as the earliest failure that no kill before it
    /// explains.
    /// </param>
    public static LoadOutage Of(
        IReadOnlyList<LoadFailure> failures,
        IEnumerable<(float At, float Seen, bool Failed)> answered,
        int kills,
        (double From, double To)? killed
    )
    {
        if (failures.Count == 0)
            return None with { Kills = kills };
        var first = failures.Min(failure => failure.Seen);
        var last = failures.Max(failure => failure.Seen);
        List<(double From, double To)> moments = killed is { } known && kills > 0 ? [known] : [];
        bool During((double From, double To) moment, LoadFailure failure) =>
            failure.At <= moment.To + Slack && failure.Seen >= moment.From;
        var inFlight = failures
            .Where(failure => failure.OfAKill && failure.InFlight)
            .OrderBy(failure => failure.Seen)
            .ToList();
        if (killed is null)
            foreach (var failure in inFlight)
                if (moments.Count < kills && !moments.Any(moment => During(moment, failure)))
                    moments.Add((failure.Seen, failure.Seen));
        // Each installation's failure in flight at each moment, and then its nonce.
        HashSet<(int Installation, int Moment)> failed = [];
        HashSet<(int Installation, int Moment)> refused = [];
        var beyond = 0L;
        foreach (var failure in failures.OrderBy(failure => failure.Seen))
        {
            var explained = false;
            for (var moment = 0; moment < moments.Count && !explained; moment++)
                explained =
                    failure.OfAKill
                    && (
                        failure.InFlight
                            ? During(moments[moment], failure) && failed.Add((failure.Installation, moment))
                            : failure.Seen >= moments[moment].From
                                && failed.Contains((failure.Installation, moment))
                                && refused.Add((failure.Installation, moment))
                    );
            if (!explained)
                beyond++;
        }
        var passedAgain = answered
            .Where(request => !request.Failed && request.At >= last)
            .Select(request => (double?)request.Seen)
            .Min();
        return new(
            kills,
            failures.Count,
            beyond,
            failures.GroupBy(failure => failure.Cause).ToDictionary(group => group.Key, group => (long)group.Count()),
            failures.GroupBy(failure => failure.Kind).ToDictionary(group => group.Key, group => (long)group.Count()),
            first,
            passedAgain - first
        );
    }

    public override string ToString() =>
        Failures == 0
            ? $"no request failed{(Kills > 0 ? $" through {Kills} kill{(Kills > 1 ? "s" : "")}" : "")}"
            : $"{Failures} errors, {Beyond} beyond what {Kills} kill{(Kills == 1 ? "" : "s")} of a process explain{(Kills == 1 ? "s" : "")}; by cause: {Counts(ByCause)}; by kind: {Counts(ByKind)}; the first at {FirstFailure:0.0} s, "
                + (
                    RecoverySeconds is { } seconds
                        ? $"every request passed again {seconds:0.00} s later"
                        : "and requests failed until the end"
                );

    private static string Counts(IReadOnlyDictionary<string, long> counts) =>
        string.Join(", ", counts.OrderByDescending(count => count.Value).Select(count => $"{count.Key} {count.Value}"));
}
