using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Teams;

/// <summary>
/// The help settings as configured; without a record, the cooldown and the lives asked for fall back to the
/// configuration's own defaults, so that a request never goes without a wait.
/// </summary>
public sealed class TeamHelpDetails(IConfigGetter<TeamConfig?> config) : ITeamHelpDetails
{
    public const int DefaultCooldownDuration = 14400;
    public const int DefaultRequestLivesCount = 5;

    public int CooldownDuration => config.Get()?.RequestCooldownDuration ?? DefaultCooldownDuration;
    public int RequestLivesCount => config.Get()?.RequestLivesCount ?? DefaultRequestLivesCount;
    public bool BoostersRequestsEnabled => config.Get()?.EnableBoostersHelpRequests ?? false;
    public List<BoosterRequestTier> BoosterTiers => config.Get()?.BoosterTiers ?? [];

    public List<InventoryItem> HelpBoosters =>
        [.. (config.Get()?.HelpBoosters ?? []).Select(amount => (InventoryItem)(amount.ItemId ?? ""))];

    public IReward HelpReward { get; } = new HelpReward(config);
}
