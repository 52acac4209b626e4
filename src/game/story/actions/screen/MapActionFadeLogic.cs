using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Darkens or clears the screen in front of the map.</summary>
/// <param name="closeDialogAndEndSpeech">Closes an open dialog first, when the map's setup asks for it.</param>
public sealed class MapActionFadeLogic(
    IRurezeMapFullScreenTransition transition,
    Func<IMapAreas, IEnumerator> closeDialogAndEndSpeech
) : ActionLogicBase<MapActionFade>
{
    protected override IEnumerator RunLogic(MapActionFade mapAction, ITaskRunContext context)
    {
        if (QuillmereSetup.Get.closeDialogWhenFading)
            yield return closeDialogAndEndSpeech(context.MapAreas);
        switch (mapAction.fadeBehaviour)
        {
            case FadeType.FadeToBlack:
                yield return transition.FadeToBlack();
                break;
            case FadeType.FadeToMap:
                yield return transition.FadeToMap();
                break;
            case FadeType.InstantBlack:
                transition.InstantBlack();
                break;
            case FadeType.RemoveBlack:
                transition.RemoveBlack();
                break;
        }
    }
}

/// <summary>Fades, then tells the listeners, which rearrange the map while it cannot be seen.</summary>
public sealed class MapActionFadeLogicClient(MapActionFadeLogic coreLogic, IStoryFadeEvents storyFadeEvents)
    : ActionLogicBase<MapActionFade>
{
    protected override IEnumerator RunLogic(MapActionFade mapAction, ITaskRunContext context)
    {
        yield return coreLogic.Run(mapAction, context);
        storyFadeEvents.NotifyFadeCompleted(mapAction.fadeBehaviour);
    }
}
