namespace CorvaneModules.Tournaments;

/// <summary>Whether a tournament's end reward was given; the tournament keeps the flag.</summary>
public interface ITournamentProgression
{
    void ClaimTournamentReward();

    bool HasClaimedTournamentReward();
}

/// <summary>Also the worst rank that a tier still rewards.</summary>
public interface ITournamentProgressionMaximumRank : ITournamentProgression
{
    int GetMaximumRankToGetReward(int tier);
}
