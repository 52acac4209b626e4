namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Gives the themed stars a storyline starts with when the player enters it.</summary>
/// <remarks>The seed replaces what is left from an earlier event: the stars belong to one storyline.</remarks>
public sealed class ThemedStarSeeder
{
    public const string AnalyticsTag = "ThemedStarsSeedAmount";

    public ThemedStarSeeder(
        IThemedStoryOrchestrator orchestrator,
        IThemedStoryFeatureSetupCollection setups,
        IInventoryManager inventory
    ) =>
        orchestrator.StoryActivated += storylineId =>
        {
            if (setups.GetFeatureSetupForStorylineId(storylineId) is { } setup)
                inventory.SetAmount(Corvane.InventoryItem.ThemedStar, setup.SeedAmount, AnalyticsTag);
        };
}
