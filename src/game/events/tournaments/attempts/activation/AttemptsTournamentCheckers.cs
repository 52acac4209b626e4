using CorvaneModules.MainLevels;
using CorvaneModules.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Whether a level play counts for the tournament.</summary>
public interface IAttemptsTournamentContextChecker
{
    bool ShouldRunForContext(IPlayFlowContext? context);

    /// <summary>False on the map, where no level is played.</summary>
    bool IsBlockedByCurrentContext();
}

/// <summary>Whether a flow is one of the tournament's own.</summary>
public interface IAttemptsTournamentFlowChecker
{
    bool ShouldRunForFlow(object flow);
}

/// <summary>Whether the running level shows the tournament's visuals.</summary>
public interface IAttemptsTournamentGraphicsChecker
{
    bool ShouldShowGraphics { get; }
}

/// <summary>Fills the join request's placement hints.</summary>
public interface IAttemptTournamentParameterFactory
{
    /// <summary>A new table each time, never null.</summary>
    Hashtable BuildJoinParameters();
}

/// <summary>The main-progression variant counts every main level.</summary>
public sealed class AttemptsTournamentMPContextChecker(IPlayFlowContextGetter contexts)
    : IAttemptsTournamentContextChecker
{
    public bool ShouldRunForContext(IPlayFlowContext? context) => context is IMainLevelPlayFlowContext;

    public bool IsBlockedByCurrentContext() => contexts.HasContext() && !ShouldRunForContext(contexts.GetContext());
}

/// <summary>The main-progression variant's flows are all flows.</summary>
public sealed class AttemptsTournamentMPFlowChecker : IAttemptsTournamentFlowChecker
{
    public bool ShouldRunForFlow(object flow) => true;
}

/// <summary>The main-progression visuals show once the player has qualified and the attempt is worth something.</summary>
public sealed class AttemptsTournamentMPGraphicsChecker(
    IAttemptsTournamentQualificationProgression qualification,
    IAttemptsTournamentProgression progression
) : IAttemptsTournamentGraphicsChecker
{
    public bool ShouldShowGraphics =>
        qualification.HasClaimedQualificationReward() && progression.PointsForCurrentAttempt > 0;
}

/// <summary>The end-of-content visuals show once joined and while the attempt is worth something.</summary>
public sealed class AttemptsTournamentGraphicsChecker(
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentProgression progression
) : IAttemptsTournamentGraphicsChecker
{
    public bool ShouldShowGraphics => activation.HasJoinedTournament() && progression.PointsForCurrentAttempt > 0;
}

/// <summary>The main-progression variant meets players of its tier and level.</summary>
public sealed class AttemptTournamentMPParameterFactory(IMainLevelsManager mainLevels, ITournamentLeagueTiers tiers)
    : IAttemptTournamentParameterFactory
{
    public Hashtable BuildJoinParameters() =>
        new() { ["tier"] = tiers.CurrentTier, ["level"] = mainLevels.GetFarthestUnlockedLevelIndex() };
}

/// <summary>The end-of-content variant meets anybody.</summary>
public sealed class AttemptTournamentEOCParameterFactory : IAttemptTournamentParameterFactory
{
    public Hashtable BuildJoinParameters() => [];
}

/// <summary>A level play of the end-of-content tournament's own flow: a main level's costs, the tournament's frame, and
/// the coins of the moves left after a win.</summary>
public interface IAttemptsTournamentEOCPlayFlowContext : ICoinAftermathPlayFlowContext, IPlayFlowContextWithAssets;

/// <summary>The end-of-content variant counts only its own level plays.</summary>
public sealed class AttemptsTournamentEOCContextChecker(IPlayFlowContextGetter contexts)
    : IAttemptsTournamentContextChecker
{
    public bool ShouldRunForContext(IPlayFlowContext? context) => context is IAttemptsTournamentEOCPlayFlowContext;

    public bool IsBlockedByCurrentContext() => contexts.HasContext() && !ShouldRunForContext(contexts.GetContext());
}

/// <summary>The end-of-content tournament's own level flow.</summary>
public interface IAttemptsTournamentEOCLevelFlow : IFlow;

/// <summary>The end-of-content variant's flows are its own level flows only.</summary>
public sealed class AttemptsTournamentEOCFlowChecker : IAttemptsTournamentFlowChecker
{
    public bool ShouldRunForFlow(object flow) => flow is IAttemptsTournamentEOCLevelFlow;
}
