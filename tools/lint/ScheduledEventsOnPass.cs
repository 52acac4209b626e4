using Orvelind.Tools.Content;
using Orvelind.Tools.Events;

namespace Orvelind.Tools.Lint;

/// <summary>
/// What the default service serves is what a player meets: every feature type of its default schedule is on in its
/// section of the game's configuration, and so is the daily gift, which has no instance of its own. A section left off
/// lists its instances for nobody, and only a drive that publishes it on would ever show the event.
/// </summary>
public sealed class ScheduledEventsOnPass : ILintPass
{
    public bool NeedsWholeGame => false;

    /// <summary>The section that switches each feature type on; the story's releases have no switch.</summary>
    public static readonly IReadOnlyDictionary<string, string?> Sections = FeatureKind
        .All.Where(kind => kind.Scheduled)
        .ToDictionary(kind => kind.Type, kind => kind.Section);

    /// <summary>The events that run without a scheduled instance, on their section alone.</summary>
    public static readonly IReadOnlyList<string> Unscheduled =
    [
        .. FeatureKind.All.Where(kind => !kind.Scheduled).Select(kind => kind.Section!),
    ];

    public void Check(ContentBuild build)
    {
        var path = Path.Combine(build.Options.Root, DefaultSchedule.Path);
        if (!File.Exists(path))
            return;
        Node schedule;
        try
        {
            schedule = YamlReader.Read(File.ReadAllText(path), DefaultSchedule.Path).Single();
        }
        catch (ContentException error)
        {
            build.Report(error);
            return;
        }
        HashSet<string> sections = [.. Unscheduled];
        foreach (var feature in schedule["features"]?.Items ?? [])
        {
            if (feature["type"] is not { IsNull: false } type)
                continue;
            if (!Sections.TryGetValue(type.Text, out var section))
                build.Report(
                    type.At,
                    $"no section is known to switch '{type.Text}' on; give it a row in {nameof(FeatureKind)}"
                );
            else if (section is not null)
                sections.Add(section);
        }
        foreach (var section in sections.Order())
            build.Guard(schedule.At, () => CheckOn(build, schedule.At, section));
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
