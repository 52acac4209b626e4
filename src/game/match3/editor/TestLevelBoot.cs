using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Match3.Editor;

/// <summary>Plays one level over and over for its designer, without spending lives.</summary>
public sealed class TestLevelBoot : Component
{
    public static event Action<LevelCollectionEntry>? LevelStarted;

    public static event Action<ILevelSessionStats>? LevelPlayed;

    /// <summary>Runs until its fiber is stopped.</summary>
    public IEnumerator Logic(ILevelProxy levelToTest, IPlayLevelImplementationFactory playLevelImplementationFactory)
    {
        while (true)
        {
            LevelStarted?.Invoke(levelToTest.LevelAsset);
            var player = playLevelImplementationFactory.CreatePlayLevelImplementor();
            player.Initialize(levelToTest, new TestPlayFlowContext());
            player.CreateViews(player.CreateLevelStartInfo());
            yield return PlayAttempt(player);

            var stats = player.ConcludeAttemptAndGetStats();
            LevelPlayed?.Invoke(stats);
            player.DestroyViews();
            while (UIViewManager.Instance.AnyViewsAnimating)
                yield return null;
        }
    }

    private static IEnumerator PlayAttempt(IPlayLevel player)
    {
        var end = new EnumeratorResult<LevelEndResult>();
        player.StartAttempt();
        while (true)
        {
            yield return player.PlayUntilImmediateEndState(end);
            if (end.value is not { State: LevelEndState.Failed, UnableToContinue: false })
                yield break;
            var didContinue = new EnumeratorResult<bool>();
            yield return player.RunContinueFlow(didContinue);
            if (!didContinue.value)
                yield break;
        }
    }
}

/// <summary>Sets up as much of the game as the play of a level under test needs.</summary>
public interface ITestLevelBootClient
{
    ITestLevelBootDependencies CreateDependencies(ILevelProxy levelToTest);
}

/// <summary>What <see cref="TestLevelBoot"/> needs of the game.</summary>
public interface ITestLevelBootDependencies
{
    IPlayLevelImplementationFactory PlayLevelImplementationFactory { get; }
}
