namespace CorvaneModules.CollectionLeague;

/// <summary>Whether the board asks the service first, or shows the standings already held.</summary>
public enum LeaderboardUpdateMode
{
    SyncState = 0,
    ShowCachedState = 1,
}
