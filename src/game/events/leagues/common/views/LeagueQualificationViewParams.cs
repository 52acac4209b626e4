namespace CorvaneModules.Tournaments;

/// <summary>What a league's qualification view shows: the goal's progress seen last and required, whether it is
/// reached and the time is up, the instance's goal, and the reward for entering. A league derives it only to name its
/// own; its controller sets every property.</summary>
/// <typeparam name="TMeta">The league's instance metadata.</typeparam>
public abstract record LeagueQualificationViewParams<TMeta>
    where TMeta : LeagueMetaData
{
    public int StartingProgress { get; init; }

    public int RequiredProgress { get; init; }

    public bool HasQualified { get; init; }

    public bool TimeHasEnded { get; init; }

    public TMeta MetaData { get; init; } = null!;

    public IQualifyingLeagueTextProvider TextProvider { get; init; } = null!;

    public List<ItemAmount> QualificationRewards { get; init; } = null!;

    public IInventoryDisplayHelper InventoryDisplayHelper { get; init; } = null!;
}
