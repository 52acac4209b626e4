using BootPresentation.Assets;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;

namespace BootPresentation;

/// <inheritdoc cref="IBootPresentationFlow"/>
public sealed class BootPresentationFlow<T>(
    IUIController uiController,
    IFullScreenManager fullScreenManager,
    IAssetsModel assets,
    IFlowStack flowStack,
    IViewBackButtonListener viewBackButtonListener,
    T? introViewTemplate,
    Action finished
) : IBootPresentationFlow
    where T : UIView, IBootPresentationIntroView
{
    /// <summary>How long the first screen takes to come out of a black that the load left over it.</summary>
    private const float FadeSeconds = 0.4f;

    private BootPresentationView? bootPresentationView;
    private T? introView;

    public event Action? OnIntroViewStart;
    public event Action? OnIntroViewEnded;
    public event Action<IBootPresentationFlow, double>? SkipClicked;
    public event Action<IBootPresentationFlow, double>? ScreenTapped;

    public IEnumerator Run()
    {
        fullScreenManager.PushInstantly(this);
        if (introViewTemplate != null)
        {
            introView = uiController.ShowView(introViewTemplate);
            introView.Initialize();
            introView.SkipClicked += ForwardSkipClicked;
            introView.ScreenTapped += ForwardScreenTapped;
            OnIntroViewStart?.Invoke();
            yield return LiftLeftoverBlack();
            yield return introView.WaitForComplete();
            OnIntroViewEnded?.Invoke();
            finished();
            yield break;
        }

        var startPressed = false;
        bootPresentationView!.ShowStartButton();
        bootPresentationView.StartClicked += () => startPressed = true;
        yield return LiftLeftoverBlack();
        while (!startPressed)
            yield return null;
        finished();
    }

    /// <summary>
    /// The loading view closes with the cover lifted, so the first screen shows whole from its first frame: a fade from
    /// clear to clear would only hold its taps back, with input off, for its length. Only a black left over it fades.
    /// </summary>
    private IEnumerator LiftLeftoverBlack()
    {
        if (uiController.FrontFill > 0)
            yield return uiController.FadeCameraFrontFill(0, FadeSeconds);
    }

    public void OnExit() { }

    public IEnumerator ScreenAcquired()
    {
        if (introViewTemplate == null)
        {
            bootPresentationView = assets.CreateBootPresentationView();
            uiController.ShowViewInstance(bootPresentationView);
            bootPresentationView.Initialize();
            viewBackButtonListener.OnBackButtonDown += OnBackButtonDown;
        }
        yield break;
    }

    /// <remarks>
    /// The flow stays at the bottom of the screens for the rest of the run, so it forgets the views that it closes here:
    /// kept, the title or the intro would stay whole beneath every later screen.
    /// </remarks>
    public void ScreenLost()
    {
        if (bootPresentationView != null)
        {
            viewBackButtonListener.OnBackButtonDown -= OnBackButtonDown;
            bootPresentationView.Close(0);
            bootPresentationView = null;
        }
        if (introView != null)
        {
            introView.SkipClicked -= ForwardSkipClicked;
            introView.ScreenTapped -= ForwardScreenTapped;
            introView.Close(0);
            introView = null;
        }
    }

    public void ScreenReady() { }

    private void OnBackButtonDown()
    {
        // Only from the title itself, so that a second press cannot open a second question over the first.
        if (bootPresentationView != null && viewBackButtonListener.IsViewOnTop(bootPresentationView))
            flowStack.Push(new QuitGameFromBootController(uiController, assets));
    }

    private void ForwardSkipClicked(double secondsWatched) => SkipClicked?.Invoke(this, secondsWatched);

    private void ForwardScreenTapped(double secondsWatched) => ScreenTapped?.Invoke(this, secondsWatched);
}
