using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.MainLevels;

/// <summary>The award of a won level's star, with the points at which features show their own progress.</summary>
public interface ILevelCompletedSequence : IFiberRunnable
{
    event Action<ILevelCompletedSequence, ILevelCompletedView> ViewShown;

    event Action<ILevelCompletedSequence, ILevelCompletedView> ViewClicked;

    ILevelAttempt LevelAttempt { get; }

    /// <summary>Runs beside the star's flight.</summary>
    IHookList<ILevelCompletedSequence> Claiming { get; }

    IHookList<ILevelCompletedSequence> ClaimingThemed { get; }

    IHookList<ILevelCompletedSequence> FadingIn { get; }

    IHookList<ILevelCompletedView> AfterStarAwarded { get; }

    IHookList<ILevelCompletedSequence> AfterViewClosed { get; }
}
