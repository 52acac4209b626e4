using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// The service's default schedule as the passes that check a feature's served metadata read it: each instance of the
/// feature type is checked apart, so that one bad instance does not hide the next, and a schedule that cannot be
/// read is one finding.
/// </summary>
public static class DefaultSchedule
{
    public const string Path = "src/service/defaults/features.json";

    /// <param name="build">The content being built.</param>
    /// <param name="featureType">The instances' type.</param>
    /// <param name="checkMeta">Checks one instance's metadata.</param>
    /// <param name="file">The schedule, from the project's root: the features' by default, or the offers' calendar.</param>
    /// <param name="list">The key of the schedule's list of instances.</param>
    public static void CheckEach(
        ContentBuild build,
        string featureType,
        Action<Node> checkMeta,
        string file = Path,
        string list = "features"
    )
    {
        var path = System.IO.Path.Combine(build.Options.Root, file);
        if (!File.Exists(path))
            return;
        Node schedule;
        try
        {
            schedule = YamlReader.Read(File.ReadAllText(path), file).Single();
        }
        catch (ContentException error)
        {
            build.Report(error);
            return;
        }
        foreach (var feature in schedule[list]?.Items ?? [])
            if (feature["type"] is { IsNull: false } type && type.Text == featureType)
                build.Guard(feature.At, () => checkMeta(feature.Require("meta")));
    }
}
