using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.Gacha;

public interface IGachaSystemMainViewFlyingTokensAnimateCondition
{
    bool ShouldAnimateFlyingTokens { get; set; }

    /// <summary>The lucky tokens that the last level attempt added.</summary>
    int TokenDelta { get; }
}

/// <summary>
/// Whether the last level attempt added lucky tokens, so that the garden's next rest flies them into the map button.
/// Tokens added before the first level of the process (a support gift, the starting tokens) fly nowhere.
/// </summary>
public sealed class GachaSystemMainViewFlyingTokensAnimateCondition : IGachaSystemMainViewFlyingTokensAnimateCondition
{
    private int before;
    private int after;
    private bool playFlowSeen;

    public GachaSystemMainViewFlyingTokensAnimateCondition(
        IGachaSystemProgression progression,
        IPlayFlowEvents playFlowEvents
    )
    {
        playFlowEvents.PlayFlowCreated += _ =>
        {
            playFlowSeen = true;
            ShouldAnimateFlyingTokens = false;
            before = progression.GetGachaTokens();
        };
        progression.GachaTokensAdded += (_, amount) =>
        {
            after = amount;
            if (before < amount && playFlowSeen)
                ShouldAnimateFlyingTokens = true;
        };
    }

    public bool ShouldAnimateFlyingTokens { get; set; }

    public int TokenDelta => after - before;
}
