using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Props;

namespace Orvelind.Tools.Content.Props;

/// <summary>
/// Derives the prop catalogue from the props that the area scenes hold, and the prop changes of every task from the
/// task scripts, so that neither has to be kept by hand. Also checks that the looks of each prop can be told apart.
/// </summary>
public sealed class PropDatabasesGenerator : IGenerator
{
    /// <summary>After the areas' scenes and the task database are in.</summary>
    public int Order => 60;

    public void Generate(ContentBuild build)
    {
        var scenes = build.Resources.Where(resource => resource.Root is SceneAsset).ToList();
        var at = scenes.FirstOrDefault()?.At ?? default;
        build.Add(nameof(PropsDatabase), PropsOf(build, scenes), at, BundleCatalog.Manifest);
        build.Add(nameof(TaskPropInfoDatabase), TaskPropsOf(build), at, BundleCatalog.Manifest);
    }

    private static PropsDatabase PropsOf(ContentBuild build, List<Resource> scenes)
    {
        var database = new PropsDatabase();
        var entries = new Dictionary<string, PropInfo>();
        foreach (var scene in scenes)
        foreach (var prop in ((SceneAsset)scene.Root).Template.GetAllInChildren<MapProp>(includeInactive: true))
        {
            if (prop.Get<MapObjectID>() is not { Id: { Length: > 0 } id })
                continue;
            Check(build, prop, scene.At, id);
            // The halves of a prop that stands across two areas are one entry, as the map merges them.
            if (!entries.TryGetValue(id, out var entry))
                database.props.Add(entries[id] = entry = new() { id = id });
            entry.variations.AddRange(
                prop.Variations.Select(variation => new PropVariationInfo
                {
                    id = variation.id,
                    name = variation.name,
                    theme = variation.theme,
                    isPickable = variation.IsPickable,
                })
            );
        }
        return database;
    }

    private static void Check(ContentBuild build, MapProp prop, Location sceneAt, string id)
    {
        var at = build.OriginOf(prop, null, sceneAt);
        foreach (var twice in prop.Variations.GroupBy(variation => variation.id).Where(group => group.Count() > 1))
            build.Report(at, $"the prop {id} has two looks with the id {twice.Key}");
        if (prop.Variations.Count > 0 && prop.DefaultVariation == null)
            build.Report(at, $"the prop {id} has no look with its default id");
        // A look is read back from which children are active: two looks that show the same children are one.
        var shown = prop.Variations.Select(variation => string.Join(",", ShownPivots(variation))).ToList();
        for (var i = 0; i < shown.Count; i++)
            if (shown.IndexOf(shown[i]) is var first && first < i)
                build.Report(
                    at,
                    $"the looks {prop.Variations[first].name} and {prop.Variations[i].name} of the prop {id} show the same objects, so the second can never be told apart"
                );
    }

    private static IEnumerable<string> ShownPivots(MapPropVariation variation) =>
        variation
            .pivotStates.Where(state => state.Enabled && state.Pivot != null)
            .Select(state => state.Pivot!.Path)
            .Distinct()
            .Order(StringComparer.Ordinal);

    private static TaskPropInfoDatabase TaskPropsOf(ContentBuild build)
    {
        var database = new TaskPropInfoDatabase();
        var templates = build
            .Resources.Select(resource => resource.Root)
            .OfType<SceneObject>()
            .Where(root => root.Get<MapTask>() != null)
            .GroupBy(root => root.Name)
            .ToDictionary(group => group.Key, group => group.First().Require<MapTask>());
        var chapters = new Dictionary<string, int>();
        foreach (var tasks in build.All<TaskInfoDatabase>().SelectMany(found => found.tasksInChapters))
        {
            var (storyline, chapter) = (tasks.StorylineChapter.StorylineId, tasks.StorylineChapter.Chapter);
            var records = database.GetTasksForChapter(storyline, chapter);
            foreach (var meta in tasks.Tasks)
            {
                var info = new TaskPropInfo { taskId = meta.TaskId };
                if (templates.TryGetValue(meta.TemplateFilename, out var task))
                    info.Populate(task);
                records.Add(info);
            }
            chapters[storyline] = Math.Max(chapters.GetValueOrDefault(storyline), chapter);
        }
        database.chaptersInStoryLines =
        [
            .. chapters.Select(entry => new TaskPropInfoDatabase.StoryLineData
            {
                id = entry.Key,
                numChapters = entry.Value,
            }),
        ];
        return database;
    }
}
