using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>A level being played, as the features that take part in it see it.</summary>
public interface IPlayLevelImplementation : IPlayLevel
{
    event Action<IPlayLevelImplementation> GamePlayStarted;
    event Action<IPlayLevelImplementation> GamePlayEnded;
    event Action<LevelPlayedInfo> LevelPlayedInfoCreated;

    IHookList<IPlayLevelImplementation> PreGamePlay { get; }
    IHookList<IPlayLevelImplementation> TutorialCompleted { get; }

    /// <summary>Runs when the level is won, while the board is still on screen.</summary>
    IHookList<IPlayLevelImplementation> LevelCompleted { get; }

    GameView GameView { get; }
    GameBoardBase Board { get; }
    ILevelProxy Level { get; }

    /// <summary>Suspends play until the routine has ended; refused while the board is busy.</summary>
    bool PushLogic(IEnumerator logic);

    void RegisterSelectedPregameBoosterCallback(Func<List<BoosterInfo>> callback);
}
