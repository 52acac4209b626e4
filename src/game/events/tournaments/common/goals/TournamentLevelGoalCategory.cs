namespace CorvaneModules.Tournaments;

/// <summary>What a tournament level goal counts: pieces of one kind, or the power pieces made.</summary>
public enum TournamentLevelGoalCategory
{
    Collect = 0,
    PowerPieces = 1,
}
