using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Events;

/// <summary>
/// The beginners luck's default tiers as its templates lay them out: three, each of at least two medals, since a hard
/// level gives two at once and a tier that one level passed over would give no chest; and a chest and a consolation
/// prize with items for each tier, since an empty one shows nothing after the player earned it.
/// </summary>
public sealed class BeginnersLuckTiersPass : ILintPass
{
    private const string Section = "BeginnersLuck.config.yaml";
    private const int TemplateTiers = 3;

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        foreach (var document in ConfigFiles.Read(build, Section))
            CheckDocument(build, document);
    }

    private static void CheckDocument(ContentBuild build, Node document)
    {
        if (document["MedalsRequiredPerTier"] is not { } tiers)
            return;
        if (tiers.Items.Count != TemplateTiers)
            build.Report(
                tiers.At,
                $"beginners luck has {tiers.Items.Count} tiers; its templates lay out {TemplateTiers}"
            );
        foreach (var tier in tiers.Items)
            if (tier.Number < 2)
                build.Report(tier.At, "a tier needs at least 2 medals: a hard level's two would pass over it");
        CheckRewards(build, document, "Rewards", tiers.Items.Count);
        CheckRewards(build, document, "ConsolationPrize", tiers.Items.Count);
    }

    private static void CheckRewards(ContentBuild build, Node document, string key, int tierCount)
    {
        var entries = document[key]?.Items ?? [];
        for (var tier = 0; tier < tierCount; tier++)
        {
            var entry = entries.FirstOrDefault(reward => (int?)reward["ProgressionTier"]?.Number == tier);
            if (entry is null)
                build.Report(document[key]?.At ?? document.At, $"{key} has no entry for tier {tier}");
            else if ((entry["Items"]?.Items.Count ?? 0) == 0)
                build.Report(entry.At, $"the {key} entry of tier {tier} gives nothing; give it at least one item");
        }
    }
}
