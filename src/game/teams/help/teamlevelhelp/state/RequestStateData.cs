namespace CorvaneModules.TeamLevelHelps;

/// <summary>The player's own level help request as the device last knew it: none, waiting, or claimable.</summary>
public sealed class RequestStateData
{
    [JsonSerializable("hasActiveRequest")]
    public bool HasActiveRequest { get; set; }

    [JsonSerializable("hasClaimableRequest")]
    public bool HasClaimableRequest { get; set; }

    public static RequestStateData None => new();

    public static RequestStateData Waiting => new() { HasActiveRequest = true };

    public RequestStateData Copy() =>
        new() { HasActiveRequest = HasActiveRequest, HasClaimableRequest = HasClaimableRequest };
}
