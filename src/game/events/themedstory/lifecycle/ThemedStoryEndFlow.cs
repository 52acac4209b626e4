using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Data;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Ends a themed story event whose time is up: the festival stars left of an unfinished storyline become the gift of
/// their bracket, then storyline and instance end. Without a running storyline it only ends the instance.
/// </summary>
public sealed class ThemedStoryEndFlow(
    IThemedStoryOrchestrator orchestrator,
    IThemedStorylineCompletionModel completion,
    IInventoryManager inventory,
    IConfigGetter<ThemedStoryFeatureConfig> config
) : IFlow
{
    public const string AnalyticsTag = "ThemedStoryLeftoverStars";

    public IEnumerator Run()
    {
        ConvertLeftoverStars();
        orchestrator.DeactivateStorylineAndFeature();
        yield break;
    }

    public void OnExit() { }

    /// <summary>The gift for the stars left, or null when none is owed.</summary>
    public ThemedStoryStarRewards? ConvertLeftoverStars()
    {
        var left = inventory.GetAmount(Corvane.InventoryItem.ThemedStar);
        if (
            orchestrator.GetActiveStorylineId() is not { Length: > 0 } id
            || completion.IsThemedStorylineComplete(id)
            || left <= 0
        )
            return null;
        var bracket = config.Get().StarRewards.Find(reward => reward.From <= left && left <= reward.To);
        // The stars are taken first: a kill after this point must not pay the gift twice.
        inventory.SetAmount(Corvane.InventoryItem.ThemedStar, 0, AnalyticsTag);
        foreach (var item in bracket?.Rewards ?? [])
            inventory.Add(item.ItemId, item.Amount, AnalyticsTag);
        Log.Info(
            "ThemedStory",
            () => $"{left} festival stars left of {id} became {bracket?.Rewards.Count ?? 0} gifts."
        );
        return bracket;
    }
}
