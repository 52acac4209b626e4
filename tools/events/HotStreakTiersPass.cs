using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Events;

/// <summary>
/// The hot streak's default tiers as its views lay them out: three or five, each needing more wins than the one before
/// (the tier lookup walks the list in its order), each with boosters, and those the pre-game boosters that a level start
/// can place; any other item would be dropped at every level start without a word.
/// </summary>
public sealed class HotStreakTiersPass : ILintPass
{
    private const string Section = "HotStreakConfig.config.yaml";
    private const string Categories = "ButtonAreaCategoryConfig.config.yaml";

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        var boosters = PreGameBoosters(build);
        foreach (var document in ConfigFiles.Read(build, Section))
            CheckTiers(build, document, boosters);
    }

    private static void CheckTiers(ContentBuild build, Node document, HashSet<string>? boosters)
    {
        if (document["Tiers"] is not { } tiers)
            return;
        if (tiers.Items.Count is not (3 or 5))
            build.Report(tiers.At, $"the hot streak has {tiers.Items.Count} tiers; its views lay out 3 or 5");
        var previous = int.MinValue;
        foreach (var tier in tiers.Items)
        {
            if (tier["RequiredWins"] is { } wins)
            {
                var required = (int)wins.Number;
                if (required <= previous)
                    build.Report(wins.At, "each tier needs more wins than the one before it");
                previous = required;
            }
            var bonuses = tier["Bonuses"]?.Items ?? [];
            if (bonuses.Count == 0)
                build.Report(tier.At, "a tier without boosters gives nothing; give it at least one");
            foreach (var bonus in bonuses)
                if (bonus["Type"] is { } type && boosters is not null && !boosters.Contains(type.Text))
                    build.Report(type.At, $"'{type.Text}' is no pre-game booster; a level start can place only those");
        }
    }

    /// <summary>The boosters of the level start view's area, which are the ones a level can start with.</summary>
    private static HashSet<string>? PreGameBoosters(ContentBuild build)
    {
        foreach (var document in ConfigFiles.Read(build, Categories))
        foreach (var entry in document["buttonsPerAreaCategory"]?.Items ?? [])
            if (entry["category"]?.Text == "PreGameBoosters")
                return [.. (entry["buttons"]?.Items ?? []).Select(button => button.Text)];
        return null;
    }
}
