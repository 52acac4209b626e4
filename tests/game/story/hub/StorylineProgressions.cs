/*
 * Builds a real StorylineProgression for tests that care about its tasks and stored state. The
 * caller supplies the id, the state, the database and the available chapters; the chapter
 * calculator is real.
 */
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using Moravel.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

/// <summary>A storyline's progression over a task database and a stored record, its other services fakes that do nothing.</summary>
internal static class StorylineProgressions
{
    /// <summary>
    /// The persistence fake hands out the caller's own state object, so a test can look there for
    /// changes, and the loader returns the database whichever asset is asked for.
    /// </summary>
    public static StorylineProgression Over(
        string storylineId,
        StorylinePersistableState state,
        TaskInfoDatabase database,
        IAvailableChapters available
    ) =>
        new(
            storylineId,
            Fake<IStorylinePersistance>.Of(new() { ["GetPersistableState"] = _ => state }),
            Fake<IRurezeAssetLoader>.Of(new() { ["LoadAsset"] = _ => database }),
            Fake<IPropsModel>.Of(),
            Fake<IStoryEventNotifier>.Of(),
            new ChapterProgressCalculator(),
            Fake<IStorylineActiveState>.Of(new() { ["IsStorylineActive"] = _ => true }),
            Fake<ICorvaneDateTime>.Of(),
            Fake<IStorylineProgressPatcher>.Of(),
            available,
            Fake<IStorylineIntroInfo>.Of()
        );
}
