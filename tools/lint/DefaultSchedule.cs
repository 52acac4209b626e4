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

    public static void CheckEach(ContentBuild build, string featureType, Action<Node> checkMeta)
    {
        var path = System.IO.Path.Combine(build.Options.Root, Path);
        if (!File.Exists(path))
            return;
        Node schedule;
        try
        {
            schedule = YamlReader.Read(File.ReadAllText(path), Path).Single();
        }
        catch (ContentException error)
        {
            build.Report(error);
            return;
        }
        foreach (var feature in schedule["features"]?.Items ?? [])
            if (feature["type"] is { IsNull: false } type && type.Text == featureType)
                build.Guard(feature.At, () => checkMeta(feature.Require("meta")));
    }
}
