/*
 * Grants season pass gifts one by one, in the order of the claim, as long as the feature is
 * enabled and a season is active. The pass goes through the game items registry, while points and
 * stages both end as points added to the season's progress. Nothing here waits or shows a dialog,
 * so all gifts are granted in the first step.
 */
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.SeasonPass;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// The season pass's gifts, while a season runs: the pass itself, points, and extra stages (the pass and the points
/// that so many more stages need; past the end of the track, the points up to its last stage).
/// </summary>
public sealed class SeasonPassAttachmentClaimer(
    ISupportedGameItemsRegistry supportedGameItemsRegistry,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassActivation seasonPassActivation,
    ISeasonPassProgression seasonPassProgression
) : IAttachmentClaimer
{
    public const string SeasonPassItemType = "season-pass";

    public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
    {
        if (!seasonPassActivation.FeatureEnabled() || !seasonPassActivation.HasActiveFeature())
        {
            Log.Info("UserSupport", () => "Season pass gifts came while no season runs: they are dropped.");
            yield break;
        }
        foreach (var attachment in attachments)
        {
            switch (attachment.ItemId)
            {
                case SeasonPassAttachments.Pass:
                    ClaimTicket();
                    break;
                case SeasonPassAttachments.Points:
                    seasonPassProgression.OnPointsAdded(attachment.Amount);
                    break;
                // The gift's amount is not read: the number of stages comes from the season's own
                // configuration.
                case SeasonPassAttachments.ExtraStages:
                    ClaimTicket();
                    AddExtraStages();
                    break;
            }
        }
    }

    private void ClaimTicket()
    {
        // Keeps the pass from being given again, so an owner who gets extra stages receives only
        // the points.
        if (seasonPassProgression.HasPurchasedSeasonPass())
            return;
        var metadata = seasonPassFeatureDataProvider.SeasonPassMetadata;
        var item = new GameItem
        {
            ItemType = SeasonPassItemType,
            ItemId = InAppProductCorvaneInfo.IdentifierPrefix + (metadata?.SeasonPassIAPConfig.IAPIdentifier ?? ""),
            Amount = 1,
        };
        supportedGameItemsRegistry.GiveItems([item], null);
    }

    private void AddExtraStages()
    {
        var metadata = seasonPassFeatureDataProvider.SeasonPassMetadata;
        // Stages count from 0, so a track of 30 rewards ends at stage 29. Missing metadata or an
        // empty track gives -1 and returns below, which also keeps Clamp from throwing on a
        // maximum under its minimum.
        var lastStage = (metadata?.Rewards.Count ?? 0) - 1;
        if (metadata == null || lastStage < 0)
            return;
        var extra = metadata.SeasonPassExtraStagesPurchaseConfig.ExtraStagesAmount;
        // With a last stage of 29, a player at stage 27 who gets 5 more would reach 32 and is held
        // at 29.
        var target = Math.Clamp(seasonPassProgression.GetStage() + extra, 0, lastStage);
        // Progress moves by points, so the target stage is turned into the points still missing
        // for it.
        seasonPassProgression.OnPointsAdded(seasonPassProgression.GetPointsRemainingForStage(target));
    }
}
