using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.Tournaments;

/// <summary>Counts a tournament's points during one level attempt.</summary>
public interface ITournamentLevelGoal : IDisposable
{
    int GetProgress();
}

/// <summary>The tournament's points made in the attempt being played; what the board's progress badges show.</summary>
public interface ITournamentLevelGoalController
{
    int GetProgressThisLevelAttempt();
}

/// <summary>Makes the level goal that a goal string describes.</summary>
public interface ITournamentLevelGoalFactory
{
    ITournamentLevelGoal CreateGoal(string objectiveString, IPlayLevel playLevel);
}
