namespace CorvaneModules.AttemptsTournament;

/// <summary>What the last level did, kept for the screens that show it after the level has ended.</summary>
public interface IAttemptsTournamentDeferredVisualData
{
    /// <summary>Cleared when the level completed screen closes.</summary>
    int PointsEarnedLastLevel { get; set; }

    /// <summary>False when the instance's time was up, so that the points went nowhere.</summary>
    bool ShouldPointsBeAssigned { get; set; }

    /// <summary>The failed attempts at the start of the last attempt; -1 for none yet.</summary>
    int AttemptsForLastLevel { get; set; }
}

/// <inheritdoc cref="IAttemptsTournamentDeferredVisualData"/>
public sealed class AttemptsTournamentDeferredVisualData : IAttemptsTournamentDeferredVisualData
{
    public int PointsEarnedLastLevel { get; set; }

    public bool ShouldPointsBeAssigned { get; set; }

    public int AttemptsForLastLevel { get; set; } = -1;
}
