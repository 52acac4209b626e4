namespace CorvaneModules.AttemptsTournament;

/// <summary>Whether a tournament level also gives the level's star.</summary>
public interface IAttemptsTournamentStarsHelper
{
    bool CanEarnStars { get; }
}

/// <summary>The main-progression tournament plays main levels, which give their stars as ever.</summary>
public sealed class AttemptsTournamentStarsHelperMP : IAttemptsTournamentStarsHelper
{
    public bool CanEarnStars => true;
}

/// <summary>The end-of-content tournament replays won levels, whose stars were given long ago.</summary>
public sealed class AttemptsTournamentStarsHelperEOC : IAttemptsTournamentStarsHelper
{
    public bool CanEarnStars => false;
}
