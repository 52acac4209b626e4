using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;

namespace BootPresentation;

/// <summary>Plays the intro over the boot screen and ends when it has played or been skipped.</summary>
public sealed class IntroFlow(IUIController uiController, IntroView introViewTemplate) : IFlow
{
    public const string IntroViewPath = "Views/IntroView";

    private const float FadeSeconds = 0.4f;

    private IntroView? introView;

    /// <summary>The seconds watched when the player skipped, or when the player tapped the screen.</summary>
    public event Action<double> SkipClicked = delegate { };

    public event Action<double> ScreenTapped = delegate { };

    public IEnumerator Run()
    {
        introView = uiController.ShowView(introViewTemplate);
        introView.SkipClicked += seconds => SkipClicked(seconds);
        introView.ScreenTapped += seconds => ScreenTapped(seconds);
        introView.Initialize();
        // The boot leaves the screen black for the map's own fade; the intro lifts it and puts it back.
        var fill = uiController.FrontFill;
        yield return new Fiber.OnExit(() => uiController.FrontFill = fill);
        yield return uiController.FadeCameraFrontFill(0f, FadeSeconds);
        yield return introView.WaitForComplete();
        yield return uiController.FadeCameraFrontFill(fill, FadeSeconds);
        introView.Close(0);
        introView = null;
    }

    public void OnExit()
    {
        if (introView.IsAlive() && !introView.IsClosing)
            introView.Close(0);
        introView = null;
    }
}
