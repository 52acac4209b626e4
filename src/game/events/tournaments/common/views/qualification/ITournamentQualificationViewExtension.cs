namespace CorvaneModules.Tournaments;

/// <summary>What the game draws of a qualification view, whichever competition's parameters it is given.</summary>
public interface ITournamentQualificationViewExtension<in TParams>
{
    void Initialize(TParams viewParams);

    IEnumerator AnimateProgress(int startingProgress, int endingProgress, int required);

    /// <summary>Where the reward for entering flies out from.</summary>
    Vector3 RewardPosition { get; }
}
