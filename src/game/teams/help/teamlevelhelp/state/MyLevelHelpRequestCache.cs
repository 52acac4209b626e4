using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The player's own request record, in memory only: empty after a start until the first refresh.</summary>
public interface IMyLevelHelpRequestCache
{
    void SetCache(ILevelHelpRequestChatMessage request);

    ILevelHelpRequestChatMessage? GetCachedRequest();

    bool HasCachedRequest();

    void ClearCache();
}

/// <inheritdoc/>
public sealed class MyLevelHelpRequestCache : IMyLevelHelpRequestCache
{
    private ILevelHelpRequestChatMessage? request;

    public void SetCache(ILevelHelpRequestChatMessage request) => this.request = request;

    public ILevelHelpRequestChatMessage? GetCachedRequest() => request;

    public bool HasCachedRequest() => request is not null;

    public void ClearCache() => request = null;
}
