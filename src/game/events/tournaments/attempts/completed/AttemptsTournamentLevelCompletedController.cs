using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Shows a tournament win's tokens on the level-completed view, after the star, and forgets them as it closes.</summary>
public sealed class AttemptsTournamentLevelCompletedController
{
    private readonly IAttemptsTournamentDeferredVisualData visualData;
    private readonly IAttemptsTournamentGraphicsChecker graphics;
    private readonly IAttemptsTournamentProgression progression;
    private readonly IAttemptsTournamentAssets assets;
    private readonly Fiber animation = new();

    public AttemptsTournamentLevelCompletedController(
        ILevelCompletedSequenceFactory sequences,
        IAttemptsTournamentDeferredVisualData visualData,
        IAttemptsTournamentGraphicsChecker graphics,
        IAttemptsTournamentProgression progression,
        IAttemptsTournamentAssets assets
    )
    {
        (this.visualData, this.graphics, this.progression, this.assets) = (visualData, graphics, progression, assets);
        sequences.LevelCompletedSequenceCreated += Hook;
    }

    private void Hook(ILevelCompletedSequence sequence)
    {
        // Decided when the sequence is made, from the win just recorded.
        if (!visualData.ShouldPointsBeAssigned || visualData.PointsEarnedLastLevel <= 0 || !graphics.ShouldShowGraphics)
            return;
        var (earned, total) = (visualData.PointsEarnedLastLevel, progression.Score);
        // While the view waits for its tap, beside the star and the coins.
        sequence.ViewShown += (_, view) =>
        {
            if (Show(view, earned, total) is { } show)
                animation.Start(show);
        };
        sequence.AfterViewClosed.Register(_ =>
        {
            visualData.PointsEarnedLastLevel = 0;
            return null;
        });
    }

    private IEnumerator? Show(ILevelCompletedView view, int earned, int total)
    {
        if (view is not Component shown || assets.CreateTokensEarned() is not { } tokens)
            return null;
        tokens.Transform.SetParent(shown.Transform, keepWorld: false);
        tokens.SceneObject.SetLayerRecursively(shown.SceneObject.Layer);
        return tokens.Play(earned, total);
    }
}
