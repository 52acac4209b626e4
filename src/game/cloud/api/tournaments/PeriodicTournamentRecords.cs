/*
 * Holds the bodies and replies of the periodic tournament requests. A reply names its tournament
 * by periodId and tournamentId, and later bodies send the same pair back. Entries and users arrive
 * as separate lists, to be matched by user id.
 */
namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="TournamentJoinRequest"/>.</summary>
public sealed class TournamentJoinParameters : CloudDto
{
    /// <summary>
    /// The members number from 0 in order, so Gold is 3, and inserting or reordering one changes
    /// the values after it.
    /// </summary>
    public enum TournamentTypeEnum
    {
        Unknown,
        Bronze,
        Silver,
        Gold,
    }

    /// <summary>
    /// Left unset, this is Unknown, the member with value 0.
    /// </summary>
    [JsonSerializable("tournamentType")]
    public TournamentTypeEnum TournamentType { get; set; }
}

/// <summary>The body of <see cref="TournamentGetRequest"/> and its kin.</summary>
public sealed class TournamentReferenceParameters : CloudDto
{
    [JsonSerializable("periodId")]
    public int PeriodId { get; set; }

    /// <summary>
    /// Kept as a long, as in the reply, so copying it through an int could lose high bits.
    /// </summary>
    [JsonSerializable("tournamentId")]
    public long TournamentId { get; set; }
}

/// <summary>The body of <see cref="TournamentSubmitRequest"/>.</summary>
public sealed class TournamentSubmitParameters : CloudDto
{
    [JsonSerializable("periodId")]
    public int PeriodId { get; set; }

    [JsonSerializable("tournamentId")]
    public long TournamentId { get; set; }

    /// <summary>
    /// An object with its own score and leaderboard number, unlike the named scores of
    /// TournamentEntryDTO.
    /// </summary>
    [JsonSerializable("score")]
    public LeaderboardSubmitDTO? Score { get; set; }
}

/// <summary>The reply to <see cref="TournamentStatusRequest"/> and its kin.</summary>
public class TournamentResult : CloudDto
{
    [JsonSerializable("entries")]
    public List<TournamentEntryDTO>? Entries { get; set; }

    [JsonSerializable("users")]
    public List<BasicCloudUserDTO>? Users { get; set; }

    [JsonSerializable("periodId")]
    public int PeriodId { get; set; }

    [JsonSerializable("tournamentId")]
    public long TournamentId { get; set; }

    [JsonSerializable("ends")]
    public int Ends { get; set; }

    [JsonSerializable("closes")]
    public int Closes { get; set; }
}

/// <summary>A player's named scores in a periodic tournament.</summary>
public sealed class TournamentEntryDTO : CloudDto
{
    [JsonSerializable("userId")]
    public string? UserId { get; set; }

    [JsonSerializable("deviceId")]
    public string? DeviceId { get; set; }

    [JsonSerializable("scores")]
    public Dictionary<string, int>? Scores { get; set; }
}

/// <summary>The reply to <see cref="TournamentPresentRequest"/>.</summary>
public sealed class TournamentPresentResult : TournamentResult
{
    /// <summary>
    /// Left unset, this reads TournamentActive, the member with value 0, rather than Unknown, which
    /// is -2.
    /// </summary>
    [JsonSerializable("presentResult")]
    public PresentResultEnum PresentResult { get; set; }
}
