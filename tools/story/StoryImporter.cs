/*
 * Gathers the chapters read from story scripts, then turns them into databases, bundles and task
 * templates in one final step. Import only parses a file and keeps its chapter; Finish needs them
 * all, since it numbers days and groups storylines, so it must run after the last Import. From
 * there control goes down through AddStoryline and AddChapter, which fill the three databases that
 * Finish created and register templates and icon sets. Staging a task and looking up its icon are
 * handed to the build as link callbacks, which write into objects registered earlier.
 */
using System.Globalization;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.RurezeStory;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Story;

/// <summary>
/// Compiles story scripts (<c>*.story.yaml</c>, one chapter each) into task templates in each chapter's bundle, and
/// the storyline, task and icon databases of the manifest. The rules that the game relies on are checked here.
/// </summary>
public sealed class StoryImporter : IImporter
{
    public const string TaskBundleKey = "StoryTasks";

    /// <summary>
    /// Filled by Import under a lock on the list itself. Finish reads it without the lock, so no
    /// Import may still be running then.
    /// </summary>
    private readonly List<ChapterScript> chapters = [];

    public string Extension => ".story.yaml";

    public void Import(SourceFile file, ContentBuild build)
    {
        // Parsing stays outside the lock, which guards only the list. Chapters may therefore
        // arrive in any order, and Finish sorts them.
        var chapter = StoryReader.Read(file);
        lock (chapters)
            chapters.Add(chapter);
    }

    public void Finish(ContentBuild build)
    {
        if (chapters.Count == 0)
            return;
        var ordered = chapters
            .OrderBy(chapter => chapter.StorylineId, StringComparer.Ordinal)
            .ThenBy(c => c.Chapter)
            .ToList();
        var storylines = new StorylineDatabase();
        var tasks = new TaskInfoDatabase();
        // Chapters is set to an empty list here because AddChapter appends to it without a null
        // check.
        var icons = new TaskIconDatabase { Chapters = [] };
        foreach (var group in ordered.GroupBy(chapter => chapter.StorylineId))
            build.Guard(group.First().At, () => AddStoryline(build, [.. group], storylines, tasks, icons));
        // The databases come from all scripts together, so they take the first sorted chapter as
        // their place of origin.
        var at = ordered[0].At;
        build.Add(nameof(StorylineDatabase), storylines, at, BundleCatalog.Manifest);
        build.Add(nameof(TaskInfoDatabase), tasks, at, BundleCatalog.Manifest);
        build.Add(nameof(TaskIconDatabase), icons, at, BundleCatalog.Manifest);
    }

    /// <summary>
    /// Expects a non-empty list of one storyline's chapters, sorted by day, as Finish passes it.
    /// </summary>
    private static void AddStoryline(
        ContentBuild build,
        List<ChapterScript> chapters,
        StorylineDatabase storylines,
        TaskInfoDatabase tasks,
        TaskIconDatabase icons
    )
    {
        var id = chapters[0].StorylineId;
        // In a sorted list, day n must sit at index n - 1, so this catches gaps and repeats alike.
        // Days 1, 3 fail at index 1 with "no day 2"; days 1, 2, 2 fail at index 2 with "no day 3".
        for (var i = 0; i < chapters.Count; i++)
            if (chapters[i].Chapter != i + 1)
                throw chapters[i].At.Error($"storyline {id} has no day {i + 1}; days follow each other from 1");
        var data = id == StorylineDatabase.Main ? storylines.mainStorylineData : new StorylineData { storylineId = id };
        if (id != StorylineDatabase.Main)
            storylines.extraStorylineData.Add(data);
        // A storyline plays on the map of its own name, the main one on the garden, whose zone is "Main" too; a
        // seasonal storyline's script may name the garden instead, and then plays among the garden's own tasks.
        var zoneId = chapters[0].ZoneId;
        foreach (var chapter in chapters)
            if (chapter.ZoneId != zoneId)
                throw chapter.At.Error($"storyline {id} plays on {zoneId} on day 1; every day plays on one map");
        // The garden's own storyline leads its zone's list, whichever order the scripts were read in.
        if (storylines.storylinesInZones.Find(zone => zone.ZoneId == zoneId) is { } shared)
            shared.StorylineIds.Insert(id == StorylineDatabase.Main ? 0 : shared.StorylineIds.Count, id);
        else
            storylines.storylinesInZones.Add(new StorylinesInZone { ZoneId = zoneId, StorylineIds = [id] });
        foreach (var chapter in chapters)
        {
            // The day is padded to two digits, so day 3 gives "03", the same form that AddChapter
            // uses in template paths.
            var bundleId = new AssetIdentifier(
                TaskBundleKey,
                id,
                chapter.Chapter.ToString("D2", CultureInfo.InvariantCulture)
            );
            // Added in day order, so the bundle of day n stands at index n - 1.
            data.chapterAssetBundleIDs.Add(bundleId);
            // A seasonal storyline never gets a day after its last, so that day's closing task can never open.
            var endsSeasonalStory = id != StorylineDatabase.Main && chapter == chapters[^1];
            build.Guard(chapter.At, () => AddChapter(build, chapter, endsSeasonalStory, bundleId, tasks, icons));
        }
    }

    private static void AddChapter(
        ContentBuild build,
        ChapterScript chapter,
        bool endsSeasonalStory,
        AssetIdentifier bundleId,
        TaskInfoDatabase tasks,
        TaskIconDatabase icons
    )
    {
        ChapterRules.Check(chapter, endsSeasonalStory, build);
        var bundle = build.Bundles.Define(bundleId, isPacked: !chapter.IsServed, chapter.At);
        var key = new StorylineChapter(chapter.StorylineId, chapter.Chapter);
        var entry = new TasksInChapter { StorylineChapter = key };
        tasks.tasksInChapters.Add(entry);
        // Turns "after" round: if B comes after A, B's id is listed under A. Task names must be
        // unique within the chapter, or ToDictionary throws.
        var children = chapter.Tasks.ToDictionary(
            task => task.Name,
            task => chapter.Tasks.Where(other => other.After.Contains(task.Name)).Select(other => other.Id).ToList()
        );
        var ids = chapter.Tasks.ToDictionary(task => task.Name, task => task.Id);
        var iconSet = new TaskIconsForChapter();
        for (var index = 0; index < chapter.Tasks.Count; index++)
        {
            // Declared inside the loop so that each link callback below captures its own task; the
            // loop's index is one variable shared by all turns.
            var script = chapter.Tasks[index];
            var template = SceneObject.CreateTemplate(script.Name);
            var task = template.Add<MapTask>();
            (task.ID, task.Title, task.StarsRequired, task.Y) = (script.Id, script.Title, script.Stars, index);
            task.ActionType = script.IsIntro ? TaskType.Intro : TaskType.Default;
            // A themed storyline's tasks play on its zone, which the story switches to should the garden be showing.
            if (chapter.StorylineId != StorylineDatabase.Main)
                task.MapID = chapter.ZoneId;
            // Day 3 of Main with the task FixTheMailbox gives StoryTasks/Main/03/FixTheMailbox.
            // The metadata keeps only the last part, as TemplateFilename.
            var path = $"{TaskBundleKey}/{chapter.StorylineId}/{chapter.Chapter:D2}/{script.Name}";
            build.Add(path, template, script.At, bundle);
            // In a chain A, B, C only C has no children, so only C requires the next day. Parents
            // that are not tasks of this chapter are dropped from ParentTaskIds.
            var meta = new TaskMetaData
            {
                TaskId = script.Id,
                TemplateFilename = script.Name,
                ActionType = task.ActionType,
                RequiresNextDay = children[script.Name].Count == 0,
                ParentTaskIds = [.. script.After.Where(ids.ContainsKey).Select(name => ids[name])],
                ChildTaskIds = children[script.Name],
                StarsRequired = script.Stars,
                Title = script.Title,
            };
            // CompileScript later sets ContainsFadeActions on this same object, so the entry must
            // not hold a copy.
            entry.Tasks.Add(meta);
            // A task that closes the story is never played, so it has nothing to stage.
            if (!script.ClosesStory)
                build.Link(script.At, () => CompileScript(build, chapter, script, template, meta));
            if (script.Icon != null)
                build.Link(
                    script.At,
                    () =>
                        iconSet.AddTaskIcon(
                            script.Id,
                            build.Require<Orvelind.Engine.Graphics.Texture>(script.Icon, script.At),
                            script.Icon
                        )
                );
        }
        // One path serves as bundle id, resource path and catalogue reference, so the three must
        // stay equal. A chapter without icons still registers its set, and the reference has
        // something to point to.
        var iconPath = $"TaskIcons/{chapter.StorylineId}{chapter.Chapter:D2}";
        var iconBundle = build.Bundles.Define(new AssetIdentifier(iconPath), isPacked: !chapter.IsServed, chapter.At);
        build.Add(iconPath, iconSet, chapter.At, iconBundle);
        icons.Chapters!.Add(
            new TaskIconDatabase.Chapter
            {
                StorylineId = chapter.StorylineId,
                ChapterNumber = chapter.Chapter,
                TaskIconsForChapter = new(iconPath),
            }
        );
    }

    /// <summary>
    /// Staging comes before the script's steps because both go through one compiler. The fade flag
    /// and the script rules read its collected actions, so they must come after the last step.
    /// </summary>
    private static void CompileScript(
        ContentBuild build,
        ChapterScript chapter,
        TaskScript script,
        SceneObject template,
        TaskMetaData meta
    )
    {
        var places = Places.From(build);
        var scene = SceneRules.Read(script, build);
        var steps = new StepCompiler(build, places, scene.Cast, template);
        scene.Stage(steps, places, build);
        foreach (var step in script.Steps)
            build.Guard(step.At, () => steps.Compile(step));
        meta.ContainsFadeActions = steps.Actions.OfType<CorvaneModules.RurezeActions.MapActionFade>().Any();
        ScriptRules.Check(script, steps.Actions, build);
    }
}
