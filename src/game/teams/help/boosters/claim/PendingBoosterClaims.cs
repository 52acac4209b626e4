using CorvaneModules.CorvanePrefs;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// The booster claims sent to the service whose answers have not come yet. The service closes a request as it
/// answers, so a game ended while the answer was on its way would never learn what it won: each claim reaches the disk
/// under an id before it is sent, and the service answers the same claim asked again under that id as it did the first
/// time. An answer takes its claim off the record in the same write that keeps what it gave, so that a kill at any
/// moment finds the claim either still asked for or answered, never both and never neither.
/// </summary>
public sealed class PendingBoosterClaims(ILocalStorageObject<StoredPendingBoosterClaims> storage)
{
    public const string Domain = "Team";
    public const string Key = "PendingClaims";

    private StoredPendingBoosterClaims? record;

    // Claims on their way now: their answers go to the claim that sent them.
    private readonly HashSet<string> inFlight = [];

    private StoredPendingBoosterClaims Record => record ??= storage.Load();

    /// <summary>The claims sent and not answered yet, oldest first.</summary>
    public IReadOnlyList<PendingBoosterClaim> Claims => Record.Claims;

    /// <summary>
    /// The claims sent and not answered that nothing is waiting on now: those of an earlier run that was ended before
    /// their answers came, and those of this run whose answers were lost on the way or whose wait was given up.
    /// </summary>
    public IReadOnlyList<PendingBoosterClaim> Unanswered() =>
        [.. Record.Claims.Where(claim => !inFlight.Contains(claim.ClaimId))];

    /// <summary>
    /// Writes the claim of a request down on the disk before it is sent, and gives the id that goes with it. A request
    /// still asked for keeps its id, so that claiming it again is answered as the first claim was.
    /// </summary>
    public string Ask(string requestId)
    {
        if (Record.Claims.Find(claim => claim.RequestId == requestId) is { } asked)
        {
            inFlight.Add(asked.ClaimId);
            return asked.ClaimId;
        }
        var claimId = Guid.NewGuid().ToString("N");
        Record.Claims.Add(new PendingBoosterClaim { ClaimId = claimId, RequestId = requestId });
        inFlight.Add(claimId);
        storage.Save(Record);
        CorvanePlayerPrefs.SaveNow();
        return claimId;
    }

    /// <summary>The claim's call has ended, answered or not, or its wait was given up: nothing is waiting on it now.</summary>
    public void Landed(string claimId) => inFlight.Remove(claimId);

    /// <summary>
    /// Takes an answered claim off the record, to be written by the caller's next save, which keeps what the answer
    /// gave; false when it was answered already, so that what it gave is handed out once.
    /// </summary>
    public bool Answered(string claimId)
    {
        if (Record.Claims.RemoveAll(claim => claim.ClaimId == claimId) == 0)
            return false;
        inFlight.Remove(claimId);
        if (Record.Claims.Count == 0)
            storage.Delete();
        else
            storage.Save(Record);
        return true;
    }

    /// <summary>
    /// A refusal that the same claim meets whenever it is sent (claimed under another id, or no such request of the
    /// player's); a lost connection, a time-out or a fault of the service says nothing of whether it was carried out.
    /// </summary>
    public static bool IsRefusedForGood(ICloudRequestResult answer) => answer.IsRefusedForGood();
}

/// <summary>The stored form of <see cref="PendingBoosterClaims"/>.</summary>
public sealed class StoredPendingBoosterClaims
{
    [JsonSerializable("Claims")]
    public List<PendingBoosterClaim> Claims { get; set; } = [];
}

/// <summary>A claim of a booster request sent to the service, under the id it was sent with.</summary>
public sealed class PendingBoosterClaim
{
    [JsonSerializable("ClaimId")]
    public string ClaimId { get; set; } = "";

    [JsonSerializable("RequestId")]
    public string RequestId { get; set; } = "";
}
