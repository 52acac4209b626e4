using CorvaneModules.BriskUi;
using CorvaneModules.LoadingScreens;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.TieredPerformance;
using Moravel.Map;

namespace Moravel.Transitions;

/// <summary>
/// Covers every change of screen with the loading screen, or with a plain fade on a low-tier device and at the first
/// change; stands aside while a story task runs, since the story fades the map itself. Also the map's black.
/// </summary>
public sealed class ClientFullScreenTransition : IRurezeMapFullScreenTransition, IFullScreenTransition
{
    private const float StoryFadeSeconds = 0.5f;

    private IDeviceTier? deviceTier;
    private ILoadingScreenFactory? loadingScreenFactory;
    private IStoryController? storyController;
    private ILoadingScreen? loadingScreen;
    private bool storyControlsFades;
    private bool firstTransitionOut = true;

    // Set while the black in front is this transition's own fade rather than the story's.
    private bool coveredByBasicFade;

    private static UIViewManager Views => UIViewManager.Instance;

    private bool IsLowEndDevice => deviceTier?.GetTier().CurrentTier == Tier.TierType.Low;

    public void InjectDependencies(ILoadingScreenFactory loadingScreenFactory, IDeviceTier deviceTier)
    {
        this.loadingScreenFactory = loadingScreenFactory;
        this.deviceTier = deviceTier;
    }

    public void RemoveBlack() => SetStoryFill(0);

    public void InstantBlack() => SetStoryFill(1);

    public bool IsCurrentlyBlack() => Views.FrontFill == 1;

    public IEnumerator FadeToBlack()
    {
        SetStoryFill(0);
        yield return Views.FadeCameraFrontFill(1, StoryFadeSeconds);
    }

    public IEnumerator FadeToMap()
    {
        SetStoryFill(1);
        yield return Views.FadeCameraFrontFill(0, StoryFadeSeconds);
    }

    public void SetActiveStoryController(IStoryController? controller)
    {
        // The one before would otherwise go on telling this transition of its tasks.
        if (storyController is { } previous)
        {
            previous.TaskEnded -= OnTaskEnded;
            previous.TaskStarted -= OnTaskStarted;
        }
        storyController = controller;
        if (controller == null)
        {
            storyControlsFades = false;
            return;
        }
        controller.TaskEnded += OnTaskEnded;
        controller.TaskStarted += OnTaskStarted;
    }

    public IEnumerator TransitionOut()
    {
        if (storyControlsFades)
        {
            loadingScreen?.Disable();
            yield break;
        }
        if (firstTransitionOut || IsLowEndDevice || loadingScreenFactory == null)
        {
            firstTransitionOut = false;
            Views.FrontFill = 0;
            coveredByBasicFade = true;
            yield return Views.FadeCameraFrontFill(1);
            yield break;
        }
        loadingScreen ??= loadingScreenFactory.CreateLoadingScreen();
        loadingScreen.Enable();
        yield return loadingScreen.StartLoadingScreen();
    }

    public void FullyOut() => Views.CloseAll();

    public IEnumerator TransitionIn()
    {
        if (storyControlsFades)
        {
            loadingScreen?.Disable();
            // The story's scripts take the screen as they find it: they never lift a black that they did not lay.
            if (coveredByBasicFade)
                yield return FadeBasicIn();
            yield break;
        }
        if (loadingScreen == null || IsLowEndDevice)
        {
            yield return FadeBasicIn();
            yield break;
        }
        loadingScreen.Enable();
        yield return loadingScreen.RunLoadingScreen(unloadAfterRunning: false);
        loadingScreen.Disable();
    }

    private IEnumerator FadeBasicIn()
    {
        coveredByBasicFade = false;
        yield return Views.FadeCameraFrontFill(0);
    }

    private void SetStoryFill(float fill)
    {
        coveredByBasicFade = false;
        Views.FrontFill = fill;
    }

    private void OnTaskStarted(ITaskInfo task) => storyControlsFades = true;

    private void OnTaskEnded(ITaskInfo task) => storyControlsFades = false;
}
