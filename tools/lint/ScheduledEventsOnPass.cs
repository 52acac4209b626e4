using Orvelind.Tools.Content;
using Orvelind.Tools.Events;

namespace Orvelind.Tools.Lint;

/// <summary>
/// What the default service serves is what a player meets: every feature type of its default schedule and of its
/// offers' calendar has its row of <see cref="FeatureKind"/> and is on in its section of the game's configuration, and
/// so are the daily gift and the piggy bank, which have no instance of their own. A section left off lists its
/// instances for nobody, and only a drive that publishes it on would ever show the event.
/// </summary>
public sealed class ScheduledEventsOnPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public const string OfferCalendar = "src/service/defaults/offer-schedule.json";

    public void Check(ContentBuild build) => Check(build, FeatureKind.All);

    /// <summary>Checks the schedule and the offers' calendar against the kinds' rows.</summary>
    public static void Check(ContentBuild build, IReadOnlyList<FeatureKind> kinds)
    {
        HashSet<string> sections = [.. kinds.Where(kind => !kind.Scheduled).Select(kind => kind.Section!)];
        var schedule = Read(build, DefaultSchedule.Path, "features", SectionsOf(kinds, offered: false), sections);
        var calendar = Read(build, OfferCalendar, "rules", SectionsOf(kinds, offered: true), sections);
        if ((schedule ?? calendar) is not { } at)
            return;
        foreach (var section in sections.Order())
            build.Guard(at, () => CheckOn(build, at, section));
    }

    /// <summary>The section that switches each type of the schedule, or of the offers' calendar, on; the story's
    /// releases and the offer families have none. Of two rows of one type, which <see cref="FeatureKindRowsPass"/>
    /// reports, the first.</summary>
    private static Dictionary<string, string?> SectionsOf(IEnumerable<FeatureKind> kinds, bool offered) =>
        kinds
            .Where(kind => kind.Scheduled && kind.Offered == offered)
            .DistinctBy(kind => kind.Type)
            .ToDictionary(kind => kind.Type, kind => kind.Section);

    /// <summary>Adds the sections of the types that the file schedules, and reports a type without a row; null when
    /// the file is not there or cannot be read.</summary>
    private static Location? Read(
        ContentBuild build,
        string file,
        string list,
        IReadOnlyDictionary<string, string?> known,
        HashSet<string> sections
    )
    {
        var path = Path.Combine(build.Options.Root, file);
        if (!File.Exists(path))
            return null;
        Node schedule;
        try
        {
            schedule = YamlReader.Read(File.ReadAllText(path), file).Single();
        }
        catch (ContentException error)
        {
            build.Report(error);
            return null;
        }
        foreach (var feature in schedule[list]?.Items ?? [])
        {
            if (feature["type"] is not { IsNull: false } type)
                continue;
            if (!known.TryGetValue(type.Text, out var section))
                build.Report(
                    type.At,
                    list == "rules"
                        ? $"no offer family '{type.Text}' is known; give it a row in {nameof(FeatureKind)}, {nameof(FeatureKind.Offered)}"
                        : $"no section is known to switch '{type.Text}' on; give it a row in {nameof(FeatureKind)}"
                );
            else if (section is not null)
                sections.Add(section);
        }
        return schedule.At;
    }

    private static void CheckOn(ContentBuild build, Location schedule, string section)
    {
        var found = false;
        foreach (var document in ConfigFiles.Read(build, section + ".config.yaml"))
        {
            found = true;
            if (document["Enabled"] is not { } enabled)
                build.Report(document.At, $"'{section}' runs by default and needs 'Enabled: true'");
            else if (!enabled.Flag)
                build.Report(enabled.At, $"'{section}' runs by default: off, a player would never meet it");
        }
        // A few files of a test may leave a section out; the game's records would then read it as off.
        if (!found && build.Options.IsWholeGame)
            build.Report(schedule, $"the default schedule needs the section '{section}'");
    }
}
