namespace CorvaneModules.Teams;

/// <summary>A teammate's request for help, which others answer from the chat.</summary>
public interface IRequestChatMessage : IChatMessage
{
    int AmountRequested { get; }
    int AmountReceived { get; }

    /// <summary>One entry for each help given, in order.</summary>
    List<string> ContributorIds { get; }

    bool HasProfileContributed(string profileId);
}
