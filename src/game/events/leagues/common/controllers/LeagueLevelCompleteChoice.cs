namespace CorvaneModules.Tournaments;

/// <summary>What a frame's taps on a league's level-complete choices come to.</summary>
public enum LeagueLevelCompleteStep
{
    /// <summary>The view stays, with whatever panel the taps showed, for the next tap.</summary>
    Stay,

    /// <summary>The view closes, and the routine ends once it has.</summary>
    Close,

    /// <summary>The league's time is up: its panel shows instead.</summary>
    TimeEnded,
}

/// <summary>
/// The choice after a won level of a league with a pending run: the two buttons come in, and each frame in which the
/// player tapped one or both hands its taps to the league, which decides what they come to.
/// </summary>
public static class LeagueLevelCompleteChoice
{
    /// <param name="decide">Given the frame's taps, commit first and keep going second.</param>
    public static IEnumerator Run<TExtension>(
        LeagueLevelCompleteViewBase<TExtension> view,
        Func<IEnumerator> waitForClose,
        Func<IEnumerator> timeEnded,
        Func<bool, bool, LeagueLevelCompleteStep> decide
    )
        where TExtension : class, ILeagueLevelCompleteViewExtension
    {
        var (commit, keepGoing) = (false, false);
        view.CommitClicked += () => commit = true;
        view.ContinueClicked += () => keepGoing = true;
        yield return view.AnimateChoiceButtonsIn();
        while (true)
        {
            if (!commit && !keepGoing)
            {
                yield return null;
                continue;
            }
            switch (decide(commit, keepGoing))
            {
                case LeagueLevelCompleteStep.TimeEnded:
                    yield return timeEnded();
                    yield break;
                case LeagueLevelCompleteStep.Close:
                    view.Close(0);
                    yield return waitForClose();
                    yield break;
            }
            (commit, keepGoing) = (false, false);
        }
    }
}
