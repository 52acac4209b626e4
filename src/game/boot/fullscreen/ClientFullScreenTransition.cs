using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Moravel.Transitions;

/// <summary>
/// The game's cover for a change of screens, a fade of the view manager's front fill, which stands aside while a story
/// task runs because the task fades the screen itself; and the map's black, which story steps fade in and out.
/// </summary>
public sealed class ClientFullScreenTransition : IRurezeMapFullScreenTransition, IFullScreenTransition
{
    private const float StoryFadeDuration = 0.5f;

    private bool storyControlsFades;

    // >> InjectDependencies(loadingScreenFactory, deviceTier): the loading screen, once the loading screens exist

    private static UIViewManager Views => UIViewManager.Instance;

    public void RemoveBlack() => Views.FrontFill = 0f;

    public void InstantBlack() => Views.FrontFill = 1f;

    public bool IsCurrentlyBlack() => Views.FrontFill == 1f;

    public IEnumerator FadeToBlack()
    {
        Views.FrontFill = 0f;
        yield return Views.FadeCameraFrontFill(1f, StoryFadeDuration);
    }

    public IEnumerator FadeToMap()
    {
        Views.FrontFill = 1f;
        yield return Views.FadeCameraFrontFill(0f, StoryFadeDuration);
    }

    public void SetActiveStoryController(IStoryController? controller)
    {
        if (controller == null)
        {
            storyControlsFades = false;
            return;
        }
        controller.TaskEnded += _ => storyControlsFades = false;
        controller.TaskStarted += _ => storyControlsFades = true;
    }

    public IEnumerator TransitionOut()
    {
        if (storyControlsFades)
            yield break;
        Views.FrontFill = 0f;
        yield return Views.FadeCameraFrontFill(1f);
    }

    public IEnumerator TransitionIn()
    {
        if (storyControlsFades)
            yield break;
        yield return Views.FadeCameraFrontFill(0f);
    }

    public void FullyOut() => Views.CloseAll();
}
