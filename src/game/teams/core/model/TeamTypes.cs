namespace CorvaneModules.Teams;

/// <summary>The two kinds of team: anyone may join an open one; a closed one's owner answers requests.</summary>
public static class TeamTypes
{
    public const string OPEN = "open";
    public const string CLOSED = "closed";
}
