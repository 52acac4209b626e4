using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Moravel.Pending;

/// <summary>Stands where the map's black will: it never darkens, and every fade ends at once.</summary>
public sealed class PendingMapFullScreenTransition : IRurezeMapFullScreenTransition
{
    public void RemoveBlack() { }

    public void InstantBlack() { }

    public bool IsCurrentlyBlack() => false;

    public IEnumerator FadeToBlack()
    {
        yield break;
    }

    public IEnumerator FadeToMap()
    {
        yield break;
    }

    public void SetActiveStoryController(IStoryController? controller) { }
}
