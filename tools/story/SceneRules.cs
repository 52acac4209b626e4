using CorvaneModules.RurezeActions;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Story;

/// <summary>
/// The scene a task sets before its first line: lighting, time of day and where its cast stands. A restart rebuilds
/// the map from the last completed task's script alone, so every script states all three.
/// </summary>
public sealed record SceneRules(IReadOnlySet<string> Cast, Node? Lighting, Node? Time, IReadOnlyList<Entry> Places)
{
    private static readonly string[] Keys = ["lighting", "time", "cast"];

    public static SceneRules Read(TaskScript script, ContentBuild build)
    {
        if (script.Scene is not MapNode scene)
        {
            build.Report(script.At, $"'{script.Name}' sets no scene: give it lighting, time and cast");
            return new(new HashSet<string>(), null, null, []);
        }
        scene.AllowOnly(Keys);
        var lighting = scene["lighting"];
        var time = scene["time"];
        if (lighting == null)
            build.Report(scene.At, $"the scene of '{script.Name}' names no lighting");
        if (time == null)
            build.Report(scene.At, $"the scene of '{script.Name}' names no time of day");
        var cast = scene["cast"]?.Entries ?? [];
        if (cast.Count == 0)
            build.Report(scene.At, $"the scene of '{script.Name}' has no cast");
        return new(cast.Select(entry => entry.Key).ToHashSet(StringComparer.Ordinal), lighting, time, cast);
    }

    /// <summary>Lighting and time first, then everyone to their marks: a restored map looks the way the scene began.</summary>
    public void Stage(StepCompiler steps, Places places, ContentBuild build)
    {
        if (Lighting != null)
            build.Guard(Lighting.At, () => steps.Add<MapActionLightingTheme>(Lighting.At).ThemeId = Lighting.Text);
        if (Time != null)
            build.Guard(Time.At, () => steps.Time(Time.Text, Time.At));
        foreach (var (who, where, at) in Places)
            build.Guard(
                at,
                () =>
                {
                    var place = steps.Add<MapActionPlace>(at);
                    place.MoveableId = who;
                    place.PlacementLocation = places.Resolve(where);
                }
            );
    }
}
