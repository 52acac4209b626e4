/*
 * Holds two small reactions of the themed story event. The refresher listens for completed
 * chapters and has the themed storylines check themselves when the chapter is Main's. The level
 * player starts the next main level while there is one, and otherwise runs the end-of-content
 * routine, one at a time.
 */
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

public sealed class ThemedStoryRefresherTests
{
    [Fact]
    public void OnlyAMainChapterDoneHasEveryThemedStorylineLookAtItsChaptersAgain()
    {
        var checks = new List<string>();
        IStorylineProgression Storyline(string id) =>
            Fake<IStorylineProgression>.Of(
                new()
                {
                    ["StorylineId"] = _ => id,
                    ["CheckAndApplyChanges"] = _ =>
                    {
                        checks.Add(id);
                        return false;
                    },
                }
            );
        var storylines = Fake<IStorylineProgressionCollection>.Of(
            new()
            {
                ["GetAllStorylines"] = _ => new List<IStorylineProgression>
                {
                    Storyline("Main"),
                    Storyline("Christmas"),
                    Storyline("Other"),
                },
            }
        );
        var events = new StoryEvents();
        // The instance is dropped at once because its constructor does the subscribing. It must
        // exist before the first notification.
        _ = new ThemedStorylineChapterRefresher(
            new ThemedStoryFeatureSetupCollection([
                ThemedStoryStateTests.Setup("Christmas"),
                ThemedStoryStateTests.Setup("Halloween"),
            ]),
            storylines,
            events
        );

        events.NotifyChapterCompleted("Christmas", 1);
        Assert.Empty(checks);
        // Of the storylines present only Christmas has a setup, so Main and Other are not checked.
        // Halloween has a setup but no storyline in the collection and is passed over.
        events.NotifyChapterCompleted("Main", 4);
        Assert.Equal(["Christmas"], checks);
    }
}

public sealed class ThemedStoryLevelPlayerTests
{
    [Fact]
    public void PlayingALevelStartsTheNextMainOneElseOneEndOfContentStartAtATime()
    {
        var allDone = false;
        var (mainStarts, endOfContentStarts) = (0, 0);
        var levels = Fake<CorvaneModules.MainLevels.IMainLevelsManager>.Of(
            new()
            {
                ["AllLevelsCompleted"] = _ => allDone,
                ["StartNextLevel"] = _ =>
                {
                    mainStarts++;
                    return null;
                },
            }
        );
        // The count rises when the routine is first stepped, not when it is created, so a count of
        // one shows that the player really ran it.
        IEnumerator EndOfContent()
        {
            endOfContentStarts++;
            yield return null;
        }
        var player = new CorvaneModules.ThemedStoryEvent.Levels.ThemedStoryLevelPlayer(
            levels,
            _ => EndOfContent(),
            Fake<CorvaneModules.BriskUi.IViewPresenter>.Of([])
        );

        player.StartNextLevel();
        allDone = true;
        player.StartNextLevel();
        // The first routine is still waiting at its yield, so this call starts no second one. The
        // main level count stays at one from the call made before all levels were done.
        player.StartNextLevel();
        Assert.Equal((1, 1), (mainStarts, endOfContentStarts));
    }
}
