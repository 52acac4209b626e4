/*
 * Checks that completed tutorials outlive the settings manager that recorded them, and that two
 * saved states merge without loss. TutorialPersistence writes through a manager, and the tests
 * then build a new one to read back what was stored.
 */
using CorvaneModules.PuzzleGame.UserSettings;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewTutorials;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TutorialPersistenceTests : FreshStaticState
{
    /// <summary>
    /// Each call makes a new manager that shares no objects with the last, so it plays the part of
    /// a restart.
    /// </summary>
    private static UserSettingsManager Start() =>
        new(
            0,
            Neighbours.None,
            Neighbours.None,
            null,
            null,
            SettingsProviderUtilities.Collect(typeof(TutorialPersistableState))
        );

    [Fact]
    public void ACompletedTutorialIsSavedAtOnceAndReadBackAtTheNextStart()
    {
        var settings = Start();
        var persistence = new TutorialPersistence(new UserSettingsGetter<TutorialPersistableState>(settings), settings);
        persistence.AddCompletedTutorial("PlayForFirstStar");
        // An empty id is not recorded, as the list read back holds one entry.
        persistence.AddCompletedTutorial("");

        var again = Start();
        Assert.Equal(["PlayForFirstStar"], again.GetSettings<TutorialPersistableState>().CompletedTutorials);
        var reread = new TutorialPersistence(new UserSettingsGetter<TutorialPersistableState>(again), again);
        Assert.True(reread.HasCompletedTutorial("PlayForFirstStar"));

        // A removal is saved at once too: the next manager already finds the list empty.
        reread.RemoveCompletedTutorial("PlayForFirstStar");
        Assert.Empty(Start().GetSettings<TutorialPersistableState>().CompletedTutorials);
    }

    [Fact]
    public void AMergeKeepsEveryIdOfBothSidesOnce()
    {
        var ours = new TutorialPersistableState { CompletedTutorials = ["a", "b"] };
        // Our ids keep their order, new ones follow, and the shared "b" and the empty id add
        // nothing.
        ours.MergeFromOther(new TutorialPersistableState { CompletedTutorials = ["c", "b", ""] }, null);
        Assert.Equal(["a", "b", "c"], ours.CompletedTutorials);
    }
}
