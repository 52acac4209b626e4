/*
 * Takes one session from the decision to play through to its outcome. DecideToPlay reports through
 * LevelStartInfo, which stays null when the player turns the level down or has no life, and Run
 * then stops with its attempt result unset. Otherwise the attempt runs to its end, a life is
 * charged or the victory shown, and the caller learns whether to play again.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Shows the start view, checks for a life, plays one attempt and settles its cost or its victory.</summary>
public sealed class LevelSessionRunner(
    ICorePlayFlow playFlow,
    ILivesManager livesManager,
    IControllerFactory controllerFactory
) : ILevelSessionRunner
{
    public string SessionId { get; } = Guid.NewGuid().ToString();
    public ICorePlayFlow PlayFlow => playFlow;
    public ILevelProxy LevelProxy => playFlow.LevelProxy;
    public IPlayLevel GameImplementation => playFlow.GameImplementation;
    public LevelInformation LevelInformation => GameImplementation.GetLevelInformation();
    public ILevelStartInfo? LevelStartInfo { get; private set; }
    public PostLevelPlayedAction EndAction { get; private set; }

    private IPlayFlowContext Context => playFlow.PlayFlowContext;

    /// <summary>
    /// Any one of the three is enough: a context that costs no lives, a life in hand, or unlimited
    /// lives while the count is at zero.
    /// </summary>
    private bool HasEnoughLives =>
        !Context.ConsumesNormalLives || !livesManager.IsOutOfLives() || livesManager.HasUnlimitedLives();

    public IEnumerator Run(
        int priorAttempts,
        EnumeratorResult<ILevelAttempt> attempt,
        EnumeratorResult<bool> playLevelAgain
    )
    {
        yield return DecideToPlay(isRetrying: priorAttempts > 0);
        if (LevelStartInfo is null)
            yield break;

        yield return playFlow.EnsureGameScreen();
        var played = controllerFactory.CreateLevelAttempt(playFlow, this);
        yield return played;
        // Handed out only once the attempt has run to its end, so the caller never gets one that
        // is still being played.
        attempt.value = played;

        if (played.DidPlayAndFail && Context.ConsumesNormalLives)
            livesManager.UseLifeIfNotUnlimited("");
        if (played.Completed)
            yield return ShowVictory(played);
        // A failed level repeats only if the context allows retries, and a won one only if the
        // player chose Retry. An abandoned level does neither, as EndAction then keeps its
        // default, Exit.
        playLevelAgain.value =
            EndAction == PostLevelPlayedAction.Retry
            || (played.FinalEndState == LevelEndState.Failed && Context.AllowRetries);
    }

    /// <summary>Sets <see cref="LevelStartInfo"/> if the player wants to play and may.</summary>
    private IEnumerator DecideToPlay(bool isRetrying)
    {
        var startInfo = GameImplementation.CreateLevelStartInfo();
        if (!Context.SkipLevelStartView)
        {
            yield return controllerFactory
                .CreateLevelStartViewController()
                .WaitForLevelStartView(LevelProxy, isRetrying, startInfo, playFlow);
            // Noted before the check of DidStart, so the start info is filled in even when the
            // player dismisses the view. When the view is skipped, this step and that check are
            // skipped too.
            NoteBoosters(startInfo);
            startInfo.UnlimitedLivesTimeLeft = livesManager.GetTimeLeftForInfiniteLives();
            if (!startInfo.DidStart)
                yield break;
        }

        if (!HasEnoughLives)
        {
            var didCancel = new EnumeratorResult<bool>();
            yield return GameImplementation.ShowOutOfLivesView(didCancel);
            // Lives are checked again because closing the view without cancelling does not prove
            // that a life was gained.
            if (didCancel.value || !HasEnoughLives)
            {
                yield return playFlow.UserDismissedOutOfLives.InvokeAll(this);
                yield break;
            }
        }
        LevelStartInfo = startInfo;
    }

    private void NoteBoosters(ILevelStartInfo startInfo)
    {
        startInfo.SelectedRegularPregameBoosters.Clear();
        startInfo.SelectedUnlimitedPregameBoosters.Clear();
        foreach (var booster in GameImplementation.GetBoosterInfo())
        {
            if (booster.IsSelected)
                (
                    booster.IsUnlimited
                        ? startInfo.SelectedUnlimitedPregameBoosters
                        : startInfo.SelectedRegularPregameBoosters
                ).Add(booster);
            // Only a selected pregame booster that is not unlimited costs one: of 3 held, 2 are
            // noted. Selected under an unlimited offer, the count stays 3.
            var spent = booster is { IsPregame: true, IsSelected: true, IsUnlimited: false } ? 1 : 0;
            startInfo.BoosterInventory.Add(new(booster.Id, booster.InventoryAmount - spent));
        }
    }

    private IEnumerator ShowVictory(ILevelAttempt attempt)
    {
        var chosenAction = new EnumeratorResult<PostLevelPlayedAction>();
        yield return Context.ShowVictoryScreenAndChooseAction(attempt, chosenAction);
        yield return playFlow.ResultsShownHook.InvokeAll(playFlow, chosenAction.value);
        // Set after the hooks have run, so a hook must take the choice from its argument;
        // EndAction still reads Exit at that point.
        EndAction = chosenAction.value;
    }
}
