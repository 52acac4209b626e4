namespace CorvaneModules.Teams;

/// <summary>A request line: its text is drawn by its row, and every gift counts, twice from one giver too.</summary>
public abstract class RequestChatMessageBase(HelpsRequestData data, ITeamUser sender)
    : ChatMessageBase,
        IRequestChatMessage
{
    public override string Id => data.Id;
    public override string CreatedAt => data.CreatedAt;
    public override string MessageText => "";
    public override ITeamUser? Sender => sender;

    public abstract int AmountRequested { get; }
    public int AmountReceived => data.ContributorIds.Count;
    public List<string> ContributorIds => [.. data.ContributorIds];

    public bool HasProfileContributed(string profileId) =>
        data.ContributorIds.Any(id => string.Equals(id, profileId, StringComparison.Ordinal));
}
