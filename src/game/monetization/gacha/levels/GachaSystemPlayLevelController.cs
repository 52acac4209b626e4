using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using Moravel.Gacha;

namespace CorvaneModules.Gacha;

public interface IGachaSystemPlayLevelController
{
    int GetTokensToBeGainedFromCurrentLevelAttempt();
    int GetTokensToBeGainedFromNextLevelAttempt();

    /// <summary>Tokens, level number.</summary>
    event Action<int, int> TokensForLevelAttemptCalculated;
}

/// <summary>
/// Decides when a level's play flow is made whether its win earns tokens, and adds them when an attempt is won: by the
/// level's difficulty and the number of the winning attempt.
/// </summary>
public sealed class GachaSystemPlayLevelController : IGachaSystemPlayLevelController
{
    private readonly IGachaSystemFeatureDataProvider featureDataProvider;
    private readonly IGachaSystemProgression progression;
    private readonly IGachaSystemTokensPerLevelAttempt tokensPerLevelAttempt;
    private readonly IUncompletedLevelAttempts uncompletedLevelAttempts;
    private ILevelProxy? level;
    private bool countsTokens;
    private int attemptsAtEnd;

    public GachaSystemPlayLevelController(
        IGachaSystemFeatureDataProvider featureDataProvider,
        IGachaSystemProgression progression,
        IGachaSystemTokensPerLevelAttempt tokensPerLevelAttempt,
        IGachaSystemPlayLevelContext playLevelContext,
        IPlayFlowEvents playFlowEvents,
        IUncompletedLevelAttempts uncompletedLevelAttempts
    )
    {
        (this.featureDataProvider, this.progression, this.tokensPerLevelAttempt, this.uncompletedLevelAttempts) = (
            featureDataProvider,
            progression,
            tokensPerLevelAttempt,
            uncompletedLevelAttempts
        );
        // Counted by the attempts tracker, whose own end hook runs before this one.
        uncompletedLevelAttempts.LevelAttemptEnded += attempts => attemptsAtEnd = attempts;
        playFlowEvents.PlayFlowCreated += flow =>
        {
            level = flow.LevelProxy;
            countsTokens = featureDataProvider.IsActive && playLevelContext.ShouldCountTokens();
            flow.LevelEndedHook.Register(attempt =>
            {
                OnLevelEnded(flow, attempt);
                return null;
            });
        };
    }

    public event Action<int, int> TokensForLevelAttemptCalculated = (_, _) => { };

    public int GetTokensToBeGainedFromCurrentLevelAttempt() => TokensFor(CurrentAttempt());

    public int GetTokensToBeGainedFromNextLevelAttempt() => TokensFor(CurrentAttempt() + 1);

    private void OnLevelEnded(ICorePlayFlow flow, ILevelAttempt attempt)
    {
        if (!attempt.Completed || !countsTokens || !featureDataProvider.IsActive)
            return;
        var tokens = tokensPerLevelAttempt.GetTokens(flow.LevelProxy.LevelDifficulty, attemptsAtEnd);
        progression.OnGachaTokensAdded(tokens);
        TokensForLevelAttemptCalculated(tokens, flow.LevelProxy.HumanNumber);
    }

    /// <summary>The tracker's count of attempts since the last win, when it counts the level being played; else 0.</summary>
    private int CurrentAttempt() =>
        level is not null && uncompletedLevelAttempts.Data.LevelHumanNumber == level.HumanNumber
            ? uncompletedLevelAttempts.Data.LevelAttemptCount
            : 0;

    private int TokensFor(int attempt) =>
        featureDataProvider.IsActive && level is not null
            ? tokensPerLevelAttempt.GetTokens(level.LevelDifficulty, attempt)
            : 0;
}
