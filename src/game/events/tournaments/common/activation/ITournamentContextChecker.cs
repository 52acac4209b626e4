namespace CorvaneModules.Tournaments;

/// <summary>Whether the level being played is one that a tournament leaves alone, such as a level played for a teammate.</summary>
public interface ITournamentContextChecker
{
    bool IsBlockedByContext();
}
