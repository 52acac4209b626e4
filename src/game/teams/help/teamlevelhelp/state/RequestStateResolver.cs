namespace CorvaneModules.TeamLevelHelps;

/// <summary>Whether a claim may start outside chat: a cached record, whose level is still ahead, stored as claimable.</summary>
public sealed class RequestStateResolver(
    IRequestState requestState,
    IMyLevelHelpRequestCache cache,
    ILevelProgressState levelProgressState
)
{
    public bool HasClaimableRequest() =>
        cache.GetCachedRequest() is { } request
        && !levelProgressState.HasPassedProgress(request.LevelIndex)
        && requestState.GetState().HasClaimableRequest;
}
