/*
 * Runs one tutorial as a coroutine: ShowView asks the provider for a view, waits frame by frame
 * until it is closed or gone, and then reports true. The continue button leads to CloseView, which
 * records the tutorial as completed and closes the view, while DismissView closes it without
 * recording.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamTutorials;

/// <summary>One tab's tutorial: only its continue button completes it; closed another way, it comes again.</summary>
public class TutorialViewController(
    string tutorialId,
    ITutorialsState tutorialsState,
    ITutorialViewProvider tutorialViewProvider
) : ITutorialViewController
{
    private ITutorialView? tutorialView;

    public virtual IEnumerator ShowView(EnumeratorResult<bool> result)
    {
        // Ends without writing the result, which keeps the value the caller gave it.
        if (tutorialsState.HasTutorialBeenCompleted(tutorialId))
            yield break;
        tutorialView = tutorialViewProvider.ShowTutorialView(tutorialId);
        if (tutorialView is null)
        {
            result.value = false;
            yield break;
        }
        tutorialView.ContinuePressed += CloseView;
        OnViewShown(tutorialView);
        // A view that is no UIView fails this pattern, so the wait ends at once.
        while (tutorialView is UIView { ClosingResult: null } shown && shown.IsAlive())
            yield return null;
        tutorialView.ContinuePressed -= CloseView;
        result.value = true;
    }

    public virtual void CloseView()
    {
        tutorialsState.SetTutorialCompleted(tutorialId);
        (tutorialView as UIView)?.Close(0);
    }

    public virtual void DismissView() => (tutorialView as UIView)?.Close(0);

    protected virtual void OnViewShown(ITutorialView view) { }
}
