/*
 * Checks how day scripts in YAML are compiled into playable story tasks, and which scripts are
 * refused. Each test writes its files into a ContentRig, runs the whole ContentPipeline over it,
 * and then reads either the built resources or the findings. A bad script is expected to come back
 * as a finding with a reason, not as an exception. The valid chapters are asserted to build
 * without findings before their task graph is examined, so a failure there shows the compiler's
 * own complaint first.
 */
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using Orvelind.Tools.Content;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Story;

public sealed class StoryCompilerTests : IDisposable
{
    /// <summary>
    /// Put into the scripts through {{Scene}}: in a string that opens with $$, single braces stay
    /// YAML and only double ones are filled in. The tests that count on two cast members, or on
    /// Wren being in the cast, depend on this text.
    /// </summary>
    private const string Scene = "{lighting: Summer, time: day, cast: {Wren: Gate, Barnaby: Door}}";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts from a
    /// fresh rig that holds only the places, and Dispose removes it afterwards. Gate and Door are
    /// where the cast stands, and Mailbox is where Wren walks to.
    /// </summary>
    private readonly ContentRig content = new ContentRig().With(
        "Story/Places.txt",
        "Gate: [0, -400]\nDoor: [0, 60]\nMailbox: [260, -300]"
    );

    public void Dispose() => content.Dispose();

    [Fact]
    public void AChapterBecomesTemplatesInItsBundleAndATaskGraphInTheManifest()
    {
        content.With(
            "scripts/Day01.story.yaml",
            $$"""
            day: 1
            tasks:
              - {task: Wake up, intro: true, scene: {{Scene}}, script: [{Wren: Hello!}, {Barnaby (happy): Hello back!}]}
              - {task: Fix mailbox, stars: 1, scene: {{Scene}}, script: [{walk: Wren to Mailbox}, {fade: out}]}
              - {task: Paint door, stars: 2, after: Wake up, scene: {{Scene}}, script: [{Wren: Blue!}]}
              - {task: Tea, stars: 3, after: [Fix mailbox, Paint door], scene: {{Scene}}, script: [{wait: 1}]}
            """
        );
        var build = ContentPipeline.Build(content.Options);
        Assert.Empty(build.Findings);

        var tasks = Single<TaskInfoDatabase>(build).tasksInChapters.Single().Tasks;
        Assert.Equal(["WakeUp", "FixMailbox", "PaintDoor", "Tea"], tasks.Select(task => task.TemplateFilename));
        // Only the task that closes the day waits for the next one.
        Assert.Equal([false, false, false, true], tasks.Select(task => task.RequiresNextDay));
        // Fix mailbox has no after key, yet it gets the task above it as its parent.
        Assert.Equal([tasks[0].TaskId], tasks[1].ParentTaskIds);
        // Tea joins the two branches, so it keeps both parents, in the order its after key gives
        // them.
        Assert.Equal([tasks[1].TaskId, tasks[2].TaskId], tasks[3].ParentTaskIds);
        // The intro names no stars and costs none.
        Assert.Equal([0, 1, 2, 3], tasks.Select(task => task.StarsRequired));
        Assert.Equal([false, true, false, false], tasks.Select(task => task.ContainsFadeActions));

        // A task's resource path ends in its title run together in capitals, so Wake up is found
        // as WakeUp.
        var intro = build.Resources.Single(resource => resource.Path.EndsWith("/WakeUp", StringComparison.Ordinal));
        Assert.StartsWith("StoryTasks-01-Main", intro.Bundle);
        var script = ((SceneObject)intro.Root).Require<MapTask>().GetActionsOfType<MapAction>();
        // The scene comes first: lighting, time, then everyone on their marks.
        Assert.IsType<MapActionLightingTheme>(script[0]);
        Assert.IsType<MapActionDayNight>(script[1]);
        // One placing action for each of the two cast members, at positions 2 and 3.
        Assert.All(script.Skip(2).Take(2), action => Assert.IsType<MapActionPlace>(action));
        var lines = script.OfType<MapActionDialog>().ToList();
        // A speaker is an index into the line's Characters, which hold the whole cast in order and
        // not just who speaks: Barnaby's line still lists Wren first, so his index is 1.
        Assert.Equal([0, 1], lines.Select(line => line.SpeakerIndex));
        Assert.Equal(["Wren", "Barnaby"], lines[1].Characters.Select(slot => slot.guid));
        Assert.Equal("happy", lines[1].Characters[1].poseId);
    }

    /// <summary>
    /// Each case swaps one piece of a valid chapter for a broken one. In the first, for example,
    /// Tea no longer follows Paint door, so nothing does, and the chapter ends in two tasks, Paint
    /// door and Tea.
    /// </summary>
    [Theory]
    [InlineData("after: [Fix mailbox, Paint door]", "after: Fix mailbox", "must close with exactly one task")]
    [InlineData("intro: true", "intro: false", "must open with an intro task")]
    [InlineData(
        "{task: Fix mailbox, stars: 1, ",
        "{task: Fix mailbox, stars: 1, after: Paint door, ",
        "is told after it"
    )]
    [InlineData("after: [Fix mailbox, Paint door]", "after: [Fix mailbox, Paint door, Nap]", "'Tea' follows 'Nap'")]
    [InlineData("walk: Wren to Mailbox", "walk: Wren to Moon", "unknown place 'Moon'")]
    [InlineData("walk: Wren to Mailbox", "walk: Odile to Mailbox", "member of the scene's cast")]
    [InlineData("lighting: Summer, ", "", "names no lighting")]
    public void ABrokenChapterIsReportedWithItsReason(string find, string replace, string reason)
    {
        var chapter = $$"""
            day: 1
            tasks:
              - {task: Wake up, intro: true, scene: {{Scene}}, script: [{Wren: Hello!}]}
              - {task: Fix mailbox, stars: 1, scene: {{Scene}}, script: [{walk: Wren to Mailbox}]}
              - {task: Paint door, stars: 2, scene: {{Scene}}, script: [{Wren: Blue!}]}
              - {task: Tea, stars: 3, after: [Fix mailbox, Paint door], scene: {{Scene}}, script: [{wait: 1}]}
            """;
        // Only the first place where the text stands is changed, so that one rule breaks at a time.
        var at = chapter.IndexOf(find, StringComparison.Ordinal);
        // Fails with the missing text itself if the chapter is edited and a case no longer matches
        // it; the slices below could not take an index of -1.
        Assert.True(at >= 0, find);
        content.With("scripts/Day01.story.yaml", chapter[..at] + replace + chapter[(at + find.Length)..]);
        var findings = ContentPipeline.Build(content.Options).Findings.Select(finding => finding.ToString()).ToList();
        // The reason and the script's name must stand in the same finding, so that an author is
        // led to the file. On failure all findings are printed.
        Assert.True(
            findings.Any(finding =>
                finding.Contains(reason, StringComparison.Ordinal) && finding.Contains("Day01.story.yaml:")
            ),
            string.Join("\n", findings)
        );
    }

    [Fact]
    public void ADayWithOneTaskToBuyOrAFirstTaskThatSkipsTheIntroIsRefused()
    {
        // Tea is the only task with stars, one fewer than the two that a day needs.
        content.With(
            "scripts/Day01.story.yaml",
            $$"""
            day: 1
            tasks:
              - {task: Wake up, intro: true, scene: {{Scene}}, script: [{Wren: Hello!}]}
              - {task: Tea, stars: 3, scene: {{Scene}}, script: [{wait: 1}]}
            """
        );
        var findings = ContentPipeline.Build(content.Options).Findings.Select(finding => finding.Message).ToList();
        Assert.Contains(findings, finding => finding.Contains("needs at least two tasks bought with stars"));
    }

    /// <summary>
    /// Constants, because attribute arguments must be known at compile time; each is one script
    /// step that sets a mood.
    /// </summary>
    private const string Dream = "{MapActionPostProcessingProfile: {postProcessingProfileName: Moods/Dream}}";
    private const string Golden = "{MapActionPostProcessingProfile: {postProcessingProfileName: Moods/Golden}}";
    private const string Everyday = "{MapActionPostProcessingProfile: {postProcessingProfileName: Moods/Everyday}}";
    private const string Unnamed = "{MapActionPostProcessingProfile: {postProcessingProfileName: ''}}";

    /// <summary>
    /// What counts is the mood in force when the task ends: Dream followed by Golden is refused,
    /// while Dream followed later by Everyday passes, as does Everyday alone.
    /// </summary>
    [Theory]
    [InlineData(Dream + ", {Wren: Hello!}", true)]
    [InlineData(Dream + ", " + Golden, true)]
    [InlineData(Dream + ", " + Unnamed, true)]
    [InlineData(Dream + ", {Wren: Hello!}, " + Everyday, false)]
    [InlineData(Everyday, false)]
    public void AMoodThatATaskLeavesOverTheGardenIsRefused(string steps, bool refused)
    {
        // A mood outlives its task only until a restart, so that the next task would look two ways.
        foreach (var mood in new[] { "Dream", "Golden", "Everyday" })
            content.With($"Moods/{mood}.yaml", "--- !MapPostProcessingProfile\n");
        content.With(
            "scripts/Day01.story.yaml",
            $$"""
            day: 1
            tasks:
              - {task: Wake up, intro: true, scene: {{Scene}}, script: [{Wren: Hello!}]}
              - {task: Fix mailbox, stars: 1, scene: {{Scene}}, script: [{{steps}}]}
              - {task: Tea, stars: 3, after: Fix mailbox, scene: {{Scene}}, script: [{wait: 1}]}
            """
        );
        var findings = ContentPipeline.Build(content.Options).Findings.Select(finding => finding.ToString()).ToList();
        // Other findings are set aside, so a case is judged by this rule only.
        var leftOver = findings.Where(finding => finding.Contains("would outlive its task", StringComparison.Ordinal));
        // Compares both ways: an accepted script must give no such finding, and a refused one
        // exactly one, placed in the script.
        Assert.True(refused == leftOver.Any(), string.Join("\n", findings));
        if (refused)
            Assert.Contains("Day01.story.yaml:", Assert.Single(leftOver), StringComparison.Ordinal);
    }

    /// <summary>
    /// No task here has an after key, and a test below still expects no findings, so the order of
    /// the list alone must give the day a single closing task.
    /// </summary>
    private static string FairDay(int day) =>
        $$"""
            storyline: Fair
            day: {{day}}
            tasks:
              - {task: Wake up, intro: true, scene: {{Scene}}, script: [{Wren: Hello!}]}
              - {task: Fix mailbox, stars: 1, scene: {{Scene}}, script: [{walk: Wren to Mailbox}]}
              - {task: Tea, stars: 3, scene: {{Scene}}, script: [{wait: 1}]}
            """;

    /// <summary>
    /// Appended to FairDay, whose text ends without a line break; hence the leading one, and the
    /// two spaces that line the task up with the list.
    /// </summary>
    private const string ClosesStory = "\n  - {task: Until next year, closesStory: true}";

    [Fact]
    public void ASeasonalStorysLastDayEndsWithATaskThatIsNeverPlayedSoThatItsLastTaskCanBe()
    {
        content.With("scripts/Fair01.story.yaml", FairDay(1));
        content.With("scripts/Fair02.story.yaml", FairDay(2) + ClosesStory);
        var build = ContentPipeline.Build(content.Options);
        Assert.Empty(build.Findings);
        var days = Single<TaskInfoDatabase>(build).tasksInChapters;
        // The first day has a day after it, so its Tea waits for that day as usual.
        Assert.Equal([false, false, true], days[0].Tasks.Select(task => task.RequiresNextDay));
        // The last day's Tea opens with its parents; only the task after it waits for a day that never comes.
        Assert.Equal([false, false, false, true], days[1].Tasks.Select(task => task.RequiresNextDay));
        // The closing task is added as a fourth one and costs nothing.
        Assert.Equal([0, 1, 3, 0], days[1].Tasks.Select(task => task.StarsRequired));
    }

    /// <summary>
    /// In turn: no day is closed, the first day is closed although a second follows, and the
    /// closing task asks for stars.
    /// </summary>
    [Theory]
    [InlineData("", "", "the last day of Fair must close with a task marked closesStory")]
    [InlineData(ClosesStory, ClosesStory, "only the closing task of a seasonal storyline's last day")]
    [InlineData("", "\n  - {task: Until next year, closesStory: true, stars: 2}", "has no stars, scene or script")]
    public void ASeasonalStoryWhoseEndCannotBePlayedIsRefused(string first, string last, string reason)
    {
        content.With("scripts/Fair01.story.yaml", FairDay(1) + first);
        content.With("scripts/Fair02.story.yaml", FairDay(2) + last);
        var findings = ContentPipeline.Build(content.Options).Findings.Select(finding => finding.ToString()).ToList();
        Assert.True(
            findings.Any(finding => finding.Contains(reason, StringComparison.Ordinal)),
            string.Join("\n", findings)
        );
    }

    /// <summary>
    /// Fails unless exactly one resource has a root of this type. IsType then wants the exact type,
    /// so a subclass would fail too.
    /// </summary>
    private static T Single<T>(ContentBuild build)
        where T : EngineObject => Assert.IsType<T>(Assert.Single(build.Resources, resource => resource.Root is T).Root);
}
