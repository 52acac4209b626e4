using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using Moravel.Gacha;

namespace CorvaneModules.Gacha;

public interface IGachaSystemPlayLevelController
{
    int GetTokensToBeGainedFromCurrentLevelAttempt();
    int GetTokensToBeGainedFromNextLevelAttempt();

    /// <summary>What a win of the attempt being played at this level would give, for the board's token.</summary>
    int GetTokensToBeGainedFromLevelAttempt(ILevelProxy levelProxy);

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

    public int GetTokensToBeGainedFromCurrentLevelAttempt() => TokensFor(level, CurrentAttempt(level));

    public int GetTokensToBeGainedFromNextLevelAttempt() => TokensFor(level, CurrentAttempt(level) + 1);

    public int GetTokensToBeGainedFromLevelAttempt(ILevelProxy levelProxy) =>
        countsTokens ? TokensFor(levelProxy, CurrentAttempt(levelProxy)) : 0;

    private void OnLevelEnded(ICorePlayFlow flow, ILevelAttempt attempt)
    {
        if (!attempt.Completed || !countsTokens || !featureDataProvider.IsActive)
            return;
        var tokens = tokensPerLevelAttempt.GetTokens(flow.LevelProxy.LevelDifficulty, attemptsAtEnd);
        progression.OnGachaTokensAdded(tokens);
        TokensForLevelAttemptCalculated(tokens, flow.LevelProxy.HumanNumber);
    }

    /// <summary>
    /// The number of the attempt at this level now being played. The tracker counts an attempt from its first move, so
    /// before that move (the board's start, a quit without a move) it is the one after the attempts counted.
    /// </summary>
    private int CurrentAttempt(ILevelProxy? played)
    {
        if (played is null)
            return 0;
        var data = uncompletedLevelAttempts.Data;
        if (data.LevelHumanNumber != played.HumanNumber)
            return 1;
        return data.LevelAttemptEnded ? data.LevelAttemptCount + 1 : data.LevelAttemptCount;
    }

    private int TokensFor(ILevelProxy? played, int attempt) =>
        featureDataProvider.IsActive && played is not null
            ? tokensPerLevelAttempt.GetTokens(played.LevelDifficulty, attempt)
            : 0;
}
