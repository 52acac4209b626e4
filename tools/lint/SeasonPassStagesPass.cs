using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// The season pass's instances in the service's default schedule, held to what its track shows: stages numbered from
/// 1 in order, each needing more points than the one before (the track finds a player's stage by walking it), each
/// with a reward on one side or the other, each reward an item that the inventory knows or a special item, the
/// reminders and the extra stages' offer within the track, and a promoted reward that some stage gives; and its
/// double-tokens periods, each of a multiplier that adds points and bounds that hold a stage.
/// </summary>
public sealed class SeasonPassStagesPass : ILintPass
{
    public const string FeatureType = "season-pass";

    public const string DoubleTokensType = "season-pass-double-tokens";

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        DefaultSchedule.CheckEach(build, DoubleTokensType, meta => CheckDoubleTokens(build, meta));
        HashSet<string>? items = null;
        var read = false;
        DefaultSchedule.CheckEach(
            build,
            FeatureType,
            meta =>
            {
                if (!read)
                    (items, read) = (KnownItems.Of(build), true);
                Check(build, meta, items);
            }
        );
    }

    /// <summary>A double-tokens period multiplies the points of a level won between its bounds (none at 0 or less).</summary>
    private static void CheckDoubleTokens(ContentBuild build, Node meta)
    {
        if (meta["multiplier"] is { IsNull: false } multiplier && multiplier.Integer < 2)
            build.Report(multiplier.At, $"a double-tokens period of multiplier {multiplier.Integer} adds no points");
        var minimum = meta["minStage"] is { IsNull: false } min ? min.Integer : -1;
        if (meta["maxStage"] is { IsNull: false } max && max.Integer > 0 && minimum > 0 && max.Integer < minimum)
            build.Report(
                max.At,
                $"a double-tokens period from stage {minimum} to stage {max.Integer} holds no stage: no player gets it"
            );
    }

    private static void Check(ContentBuild build, Node meta, HashSet<string>? items)
    {
        var stages = meta.Require("rewards").Items;
        var specials = new HashSet<string>(StringComparer.Ordinal);
        var previous = -1;
        for (var index = 0; index < stages.Count; index++)
        {
            var stage = stages[index];
            var number = stage.Require("stage").Integer;
            if (number != index + 1)
                build.Report(
                    stage.At,
                    $"stage {number} is the track's stage {index + 1}; the stages count from 1 in order"
                );
            var points = stage.Require("points").Integer;
            if (points <= previous)
                build.Report(stage.At, $"stage {number} needs {points} points, no more than the stage before it");
            previous = points;
            var rewards = (stage["freeReward"]?.Items ?? []).Concat(stage["premiumReward"]?.Items ?? []).ToList();
            if (rewards.Count == 0)
                build.Report(stage.At, $"stage {number} gives nothing on either side; give it at least one reward");
            foreach (var reward in rewards)
            {
                var item = reward["itemId"] is { IsNull: false } id ? id.Text : "";
                var special = reward["specialItemId"] is { IsNull: false } sid ? sid.Text : "";
                if (special.Length > 0)
                    specials.Add(special);
                else if (item.Length == 0)
                    build.Report(reward.At, $"a reward of stage {number} names no item");
                else if (items is not null && !items.Contains(item))
                    build.Report(reward.At.Unknown("item", item, items));
                if (reward["amount"] is { IsNull: false } amount && amount.Integer <= 0)
                    build.Report(amount.At, "a reward of no amount gives nothing");
            }
        }

        foreach (var target in meta["targetedStagesReminder"]?["targetStagesToShowReminder"]?.Items ?? [])
            if (target.Integer < 1 || target.Integer > stages.Count)
                build.Report(
                    target.At,
                    $"a reminder at stage {target.Integer}, which the track of {stages.Count} lacks"
                );
        if (meta["extraStagesPurchase"]?["offerUntilStage"] is { IsNull: false } until && until.Integer > stages.Count)
            build.Report(until.At, $"the extra stages are offered until stage {until.Integer} of {stages.Count}");
        if (
            meta["rewardPromotion"]?["promotedRewardIdentifier"] is { IsNull: false } promoted
            && promoted.Text.Length > 0
            && !specials.Contains(promoted.Text)
        )
            build.Report(promoted.At.Unknown("promoted reward", promoted.Text, specials));
    }
}
