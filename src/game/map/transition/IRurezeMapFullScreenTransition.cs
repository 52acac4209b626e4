using CorvaneModules.RurezeStory;

namespace Moravel.Map;

/// <summary>The black in front of the map, which the story fades in and out.</summary>
public interface IRurezeMapFullScreenTransition
{
    void RemoveBlack();
    void InstantBlack();
    bool IsCurrentlyBlack();
    IEnumerator FadeToBlack();
    IEnumerator FadeToMap();
    void SetActiveStoryController(IStoryController? controller);
}
