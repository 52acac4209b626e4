namespace CorvaneModules.AttemptsTournament;

/// <summary>What the qualification view shows, all read by its controller as the view opens.</summary>
public sealed record AttemptsTournamentQualificationViewParams(
    int StartingProgress,
    int RequiredProgress,
    bool HasQualified,
    bool TimeHasEnded,
    AttemptsTournamentMPConfig Config,
    List<ItemAmount> QualificationRewards,
    IInventoryDisplayHelper InventoryDisplayHelper
);
