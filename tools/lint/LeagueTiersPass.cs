using Orvelind.Tools.Content;
using Orvelind.Tools.Events;

namespace Orvelind.Tools.Lint;

/// <summary>
/// The leagues' tiers, group goals and rank rewards, in their sections and in the schedule's instances that replace
/// them. Each rule stands for a board that would quietly go wrong: a tier that nobody can reach because the one below
/// promotes nobody, a rank both promoted and demoted, rank rewards that overlap or run backwards, a group goal that does
/// not rise above the one before, a goal or rank with nothing to give, and a reward of an item the inventory does not know.
/// </summary>
public sealed class LeagueTiersPass : ILintPass
{
    /// <summary>The leagues' rows: each section's file and each instance of the type are checked.</summary>
    public static readonly FeatureKind[] Leagues = [.. FeatureKind.All.Where(kind => kind.Tiered)];

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        var items = KnownItems.Of(build);
        foreach (var league in Leagues)
        foreach (var document in ConfigFiles.Read(build, league.Section + ".config.yaml"))
            CheckLeague(build, document, items);
        foreach (var league in Leagues)
            DefaultSchedule.CheckEach(build, league.Type, meta => CheckMeta(build, meta, items));
    }

    private static void CheckMeta(ContentBuild build, Node meta, HashSet<string>? items)
    {
        if (meta["QualifyingGoalAmount"] is { IsNull: false } goal && goal.Integer <= 0)
            build.Report(goal.At, "a qualifying goal of no pieces qualifies a player before they play");
        if (meta["ObjectiveType"] is { } objective && (objective.IsNull || objective.Text.Length == 0))
            build.Report(objective.At, "the league has no objective: no level would give it a point");
        CheckLeague(build, meta, items);
    }

    private static void CheckLeague(ContentBuild build, Node league, HashSet<string>? items)
    {
        foreach (var key in new[] { "QualificationRewards", "CompensationRewards", "DefaultRewards" })
            KnownItems.CheckRewards(build, league[key]?.Items ?? [], items);
        CheckGroupGoals(build, league["GroupGoals"], items);
        CheckRankRewards(build, league["RankRewards"], items);
        CheckTiers(build, league["Tiers"], items);
    }

    private static void CheckGroupGoals(ContentBuild build, Node? goals, HashSet<string>? items)
    {
        var previous = 0;
        foreach (var goal in goals?.Items ?? [])
        {
            if (goal["GoalAmount"] is { IsNull: false } amount)
            {
                if (amount.Integer <= previous)
                    build.Report(amount.At, "each group goal needs more pieces than the one before it");
                previous = amount.Integer;
            }
            var rewards = goal["Rewards"]?.Items ?? [];
            if (rewards.Count == 0)
                build.Report(goal.At, "a group goal without rewards gives nothing; give it at least one");
            KnownItems.CheckRewards(build, rewards, items);
        }
    }

    private static void CheckRankRewards(ContentBuild build, Node? ranks, HashSet<string>? items)
    {
        var last = 0;
        foreach (var rank in ranks?.Items ?? [])
        {
            var minimum = rank.Require("MinimumRank").Integer;
            var maximum = rank.Require("MaximumRank").Integer;
            if (minimum < 1 || maximum < minimum)
                build.Report(rank.At, $"the ranks {minimum} to {maximum} hold no rank; ranks count from 1 upwards");
            else if (minimum <= last)
                build.Report(rank.At, $"the ranks from {minimum} were given already; each range starts after the last");
            last = Math.Max(last, maximum);
            var rewards = rank["Rewards"]?.Items ?? [];
            if (rewards.Count == 0)
                build.Report(rank.At, "a rank reward without rewards gives nothing; give it at least one");
            KnownItems.CheckRewards(build, rewards, items);
        }
    }

    private static void CheckTiers(ContentBuild build, Node? tiers, HashSet<string>? items)
    {
        var list = tiers?.Items ?? [];
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < list.Count; index++)
        {
            var tier = list[index];
            var name = tier["Identifier"]?.Text ?? $"{index + 1}";
            if (!names.Add(name))
                build.Report(tier.At, $"the tier '{name}' is defined twice");
            var promotion = tier["ThresholdForPromotion"]?.Integer ?? -1;
            var demotion = tier["ThresholdForDemotion"]?.Integer ?? -1;
            if (index < list.Count - 1 && promotion < 1)
                build.Report(
                    tier.At,
                    $"the tier '{name}' promotes nobody, so the {list.Count - 1 - index} above it are never reached"
                );
            if (index == list.Count - 1 && promotion >= 1)
                build.Report(tier.At, $"the top tier '{name}' promotes to a tier that is not there");
            if (index == 0 && demotion >= 1)
                build.Report(tier.At, $"the bottom tier '{name}' demotes to a tier that is not there");
            if (promotion >= 1 && demotion >= 1 && demotion <= promotion)
                build.Report(
                    tier.At,
                    $"the tier '{name}' demotes from rank {demotion} and promotes up to {promotion}: a rank is both"
                );
            CheckRankRewards(build, tier["RankRewards"], items);
        }
    }
}
