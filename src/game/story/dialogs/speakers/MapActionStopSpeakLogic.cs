using CorvaneModules.RurezeMap.MapSystem;

namespace CorvaneModules.RurezeStory;

/// <summary>Fades a speaker's bubble; skipped or cut short, it is hidden at once.</summary>
public sealed class MapActionStopSpeakLogic : ActionLogicBase<MapActionStopSpeak>
{
    protected override IEnumerator RunLogic(MapActionStopSpeak mapAction, ITaskRunContext context)
    {
        var speaker = context.MapAreas.GetMapComponent<MapSpeaker>(mapAction.SpeakerId);
        if (speaker == null)
            yield break;
        yield return new Fiber.OnExit(speaker.HideSpeechBubbleInstantly);
        yield return speaker.HideSpeechBubble();
    }
}
