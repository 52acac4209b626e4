using CorvaneModules.LevelCalendar;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.LevelCalendar;

/// <summary>
/// The level calendars of the service's default schedule: each one's period has its bundle, its days fit the themes'
/// boards (at most 31, the Christmas grid's names), each day has a date and a gift, a day needs no negative wins, and
/// a day's special prize is a pet or an outfit that the game has. A day without a gift would open with nothing to
/// give, so the player would win levels for nothing; a prize of another id is granted by nothing and shows no model.
/// </summary>
public sealed class LevelCalendarMetaDataPass : ILintPass
{
    public const string Schedule = DefaultSchedule.Path;
    public const int MaxDays = 31;

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        HashSet<string>? bundles = null;
        HashSet<string>? prizes = null;
        DefaultSchedule.CheckEach(
            build,
            LevelCalendarFeatureHandler.FEATURE_TYPE_ID,
            meta => Check(build, meta, bundles ??= BundleNames(build), prizes ??= KnownPrizes.Of(build))
        );
    }

    /// <param name="build">The content being built.</param>
    /// <param name="meta">One calendar's metadata.</param>
    /// <param name="bundles">The bundles that the content makes.</param>
    /// <param name="prizes">The special items that the content knows; none leaves the prizes unchecked.</param>
    private static void Check(ContentBuild build, Node meta, HashSet<string> bundles, HashSet<string> prizes)
    {
        var id = meta.Require("Id");
        var bundle = LevelCalendarDownloader.BundlePrefix + id.Text;
        if (id.Text.Length == 0 || !bundles.Contains(bundle))
            build.Report(id.At.Unknown("calendar bundle", bundle, bundles));
        var days = meta.Require("Days").Items;
        if (days.Count == 0)
            build.Report(meta.At, "a calendar without days never opens a gift");
        if (days.Count > MaxDays)
            build.Report(days[MaxDays].At, $"a calendar has at most {MaxDays} days; this is day {MaxDays + 1}");
        foreach (var day in days)
        {
            if (day["Date"] is null && day["DayOffset"] is null)
                build.Report(day.At, "a day needs its \"Date\" or its \"DayOffset\"");
            if (day["requiredCompletedLevels"] is { } required && required.Integer < 0)
                build.Report(required.At, "a day cannot need fewer than no wins");
            var gift = day["dayRewards"];
            var item = gift?["specialItemId"] is { IsNull: false, Text.Length: > 0 } named ? named : null;
            var special = item is not null;
            if (item is not null && prizes.Count > 0 && !prizes.Contains(item.Text))
                build.Report(item.At.Unknown("pet or outfit", item.Text, prizes));
            var rewards = gift?["Rewards"]?.Items ?? [];
            if (!special && rewards.Count == 0)
                build.Report((gift ?? day).At, "a day without rewards opens with nothing to give");
            foreach (var reward in rewards)
                if ((reward["Amount"]?.Integer ?? 0) <= 0)
                    build.Report(reward.At, "a reward of no amount");
        }
    }

    /// <summary>The bundles that the content lists, by the folder names that make them.</summary>
    private static HashSet<string> BundleNames(ContentBuild build)
    {
        var content = Path.Combine(build.Options.Root, "content");
        if (!Directory.Exists(content))
            return [];
        return
        [
            .. Directory
                .EnumerateDirectories(content, "*.assetbundle", SearchOption.AllDirectories)
                .Select(folder => Path.GetFileNameWithoutExtension(folder)),
        ];
    }
}
