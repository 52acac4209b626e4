using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What every part of the attempts tournament asks about the running instance.</summary>
public interface IAttemptsTournamentActivation : IFeatureActivation, ITournamentInfoViewModel
{
    string TournamentBucketID { get; }

    bool HasJoinedTournament();

    void SetHasJoinedTournament(string tournamentBucketId);

    bool TournamentShouldEnd { get; }

    AttemptsTournamentMetaData? GetMetaData();

    EndOfContentTournamentInstanceCustomData? GetInstanceCustomData();
}

/// <summary>The end-of-content variant's activation, which also knows the levels it works with.</summary>
public interface IAttemptsTournamentEOCActivation : IAttemptsTournamentActivation
{
    /// <summary>The main levels there were at the instance's first use, kept for the whole instance.</summary>
    int GetNumberOfLevelsInFeature();

    bool HasCompletedAllMainLevels();
}
