namespace CorvaneModules.Teams;

/// <summary>The settings of help requests.</summary>
public interface ITeamHelpDetails
{
    /// <summary>Seconds between two requests of lives or boosters.</summary>
    int CooldownDuration { get; }
    int RequestLivesCount { get; }
    bool BoostersRequestsEnabled { get; }
    List<BoosterRequestTier> BoosterTiers { get; }
    List<InventoryItem> HelpBoosters { get; }
    IReward HelpReward { get; }
}
