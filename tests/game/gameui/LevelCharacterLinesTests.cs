/*
 * Checks the choice of a character's line by number, the fit of each line in its bubble, and the
 * text that appears on the finished views. The first test calls LevelCharacterLines.Choose
 * directly, and the second measures the lines of the characters that AllCharacters finds. The last
 * one wires up the selectors and handlers, announces a level through Events and reads the label of
 * a freshly shown view.
 */
using Code.GameUI;
using CorvaneModules.BriskUi;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>Wren's word on the level screens changes from level to level and retry to retry, and fits her bubble.</summary>
public sealed class LevelCharacterLinesTests : FreshStaticState
{
    /// <summary>
    /// The order matters: the last test takes the completed character at index 0 and the level
    /// character at index 1.
    /// </summary>
    private static readonly string[] Characters =
    [
        "LevelPlaying/MainLevelCompletedDialogCharacter",
        "LevelPlaying/MainLevelDialogCharacter",
        "LevelPlaying/MainOutOfMovesCharacter",
        "LevelPlaying/MainRetryCharacter",
    ];

    /// <summary>
    /// Goes through each line count from 2 to 9 with levels 0 to 60, so that wrap-arounds are met
    /// for each count. One line is left out of the loop because it has nothing to alternate with.
    /// </summary>
    [Fact]
    public void NeighbouringLevelsAndSuccessiveRetriesNeverRepeatALineAndRetriesReachEveryLine()
    {
        for (var count = 2; count <= 9; count++)
        for (var level = 0; level <= 60; level++)
        {
            var first = LevelCharacterLines.Choose(count, level, 0, previous: null);
            Assert.InRange(first, 0, count - 1);
            Assert.NotEqual(first, LevelCharacterLines.Choose(count, level + 1, 0, previous: null));
            // Passing the line just chosen as the previous one must push the choice to another.
            Assert.NotEqual(first, LevelCharacterLines.Choose(count, level, 0, previous: first));
            var retries = Enumerable
                .Range(0, count)
                .Select(turn => LevelCharacterLines.Choose(count, level, turn, null));
            // As many retries as there are lines must give each index once. With three lines the
            // turns might give 2, 0, 1, which sort to 0, 1, 2.
            Assert.Equal(Enumerable.Range(0, count), retries.Order());
        }
        // With a single line, index 0 is the only valid answer, even when it was also the previous
        // one.
        Assert.Equal(0, LevelCharacterLines.Choose(1, 7, 3, previous: 0));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    public void EveryLineFitsItsBubbleAtTheBubblesOwnTextSize(int width, int height)
    {
        using var screen = new ViewRig(width, height);
        // Collects the failures, so one run lists all lines that are too long and not just the
        // first.
        var tooSmall = new List<string>();
        foreach (var (path, template) in AllCharacters())
        {
            var character = Template.Copy(template.Require<UIElement>());
            // Layout comes before measuring, because the label's room for text depends on the size
            // of the character.
            character.SetSizeAndDoLayout(new Vector2(240, 300));
            var sets = character.SceneObject.GetAll<LevelCharacterLines>().ToList();
            Assert.NotEmpty(sets);
            foreach (var set in sets)
            {
                Assert.True(set.lines.Count >= 4, $"{path} has {set.lines.Count} lines for '{set.widget}'.");
                var label = set.label;
                foreach (var line in set.lines)
                {
                    label.font!.FitText(
                        line,
                        label.MakeOptions(),
                        label.textHeight,
                        label.multiLine,
                        out var size,
                        out _
                    );
                    // FitText reports the size at which the line fits. Anything below the label's
                    // own text height, beyond rounding, means that it had to shrink.
                    if (size < label.textHeight - 0.01f)
                        tooSmall.Add($"{path}: '{line}' shrinks to {size:0.0}");
                }
            }
        }
        Assert.True(tooSmall.Count == 0, string.Join("\n", tooSmall));
    }

    [Fact]
    public void EachScreenHasHerSayOneOfItsOwnLinesAndSuccessiveWinsDiffer()
    {
        using var screen = new ViewRig();
        var repository = new AreaContentSelectorRepository();
        // Both handlers are created only for what their constructors set up, so the results are
        // discarded. The second shares its event source with the builder.
        _ = new DynamicContentAreasWidgetHandler(repository);
        var events = new Events();
        ContentAreaSelectorBuilder.Build(
            repository,
            GameContentSelectorTests.NoHotStreak.Instance,
            GameContentSelectorTests.NoHotStreak.Instance,
            events,
            () => GameContentSelectorTests.Storyline.At(1)
        );
        _ = new LevelCharacterLinesHandler(events);
        var won = Lines(Characters[0], "");
        var watching = Lines(Characters[1], "AftermathView");
        string? previous = null;

        for (var level = 1; level <= 12; level++)
        {
            // The level must be announced before the view is copied, since the line shown depends
            // on it.
            events.Create(level);
            var cheer = Said("MainLevels/LevelCompletedView");
            Assert.Contains(cheer, won);
            Assert.NotEqual(previous, cheer);
            previous = cheer;
            Assert.Contains(Said("Aftermath/AftermathView"), watching);
        }

        string Said(string view)
        {
            // Shows the view, waits for its text to be filled in, and reads it before destroying
            // the copy. The second wait lets the copy go before the next view appears.
            var copy = Template.Copy(Resources.Load<SceneObject>(view)!);
            screen.Wait();
            var text = copy.GetInChildren<LevelCharacterLines>()!.label.text;
            copy.Destroy();
            screen.Wait();
            return text;
        }
    }

    /// <summary>Wren's own characters, and the retry characters that the themed stories bring in their bundles.</summary>
    private static IEnumerable<(string Path, SceneObject Template)> AllCharacters()
    {
        foreach (var path in Characters)
            yield return (path, Resources.Load<SceneObject>(path)!);
        foreach (
            var file in Directory.GetFiles(
                Path.Combine(ContentOptions.Repository.Output, "service", "files"),
                "ThemedStory*" + Bundle.Extension,
                SearchOption.AllDirectories
            )
        )
        {
            // A bundle without a retry character is skipped, as not each themed story needs one.
            var bundle = Bundle.FromFile(file)!;
            if (bundle.Load<SceneObject>("ThemedStoryRetryCharacter") is { } retry)
                yield return (Path.GetFileName(file), retry);
        }
    }

    /// <summary>
    /// Single throws unless exactly one set on the character belongs to the widget, so a missing or
    /// doubled set stops the test here.
    /// </summary>
    private static List<string> Lines(string character, string widget) =>
        Resources.Load<SceneObject>(character)!.GetAll<LevelCharacterLines>().Single(set => set.widget == widget).lines;

    private sealed class Events : IPlayFlowEvents
    {
        public event Action<ICorePlayFlow> PlayFlowCreated = delegate { };

        /// <summary>
        /// Raises the event with a fake flow that knows only its level number. The empty delegate
        /// above lets this run without a null check.
        /// </summary>
        public void Create(int level)
        {
            var proxy = Fake<ILevelProxy>.Of(new() { ["HumanNumber"] = _ => level });
            PlayFlowCreated(Fake<ICorePlayFlow>.Of(new() { ["LevelProxy"] = _ => proxy }));
        }
    }
}
