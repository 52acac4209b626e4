using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Teams;

/// <summary>
/// A fixed configuration for trying teams without the live one: short cooldowns and three booster tiers. The game
/// itself reads the live record.
/// </summary>
public sealed class FakeTeamConfigGetter : IConfigGetter<TeamConfig?>
{
    public TeamConfig? Get() =>
        new()
        {
            Enabled = true,
            EnableBoostersHelpRequests = true,
            HelpReward = 10,
            AvailableLevel = 34,
            UnlockedLevel = 74,
            CostToCreate = 500,
            RequiredLevelStepSize = 50,
            RequestCooldownDuration = 10,
            RequestLivesCount = 5,
            HelpBoosters =
            [
                new(InventoryItem.BoosterRocket_Unlimited, 1),
                new(InventoryItem.BoosterBomb_Unlimited, 1),
                new(InventoryItem.BoosterMagic_Unlimited, 1),
            ],
            BoosterTiers =
            [
                new() { Helps = 3, UnlimitedDuration = 2 },
                new() { Helps = 6, UnlimitedDuration = 5 },
                new() { Helps = 10, UnlimitedDuration = 10 },
            ],
        };
}
