using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Teams;

/// <summary>The coins for helping a teammate, as configured when the teams were built.</summary>
public sealed class HelpReward : IReward
{
    private readonly IConfigGetter<TeamConfig?> config;
    private readonly List<ItemAmount> items = [];

    public HelpReward(IConfigGetter<TeamConfig?> config)
    {
        this.config = config;
        if (config.Get() is { HelpReward: not 0 } record)
            items.Add(new() { ItemId = "Coin", Amount = record.HelpReward });
    }

    public List<ItemAmount> GetItems() => items;

    public bool IsValid() => config.Get() is not null && items.Count > 0;
}
