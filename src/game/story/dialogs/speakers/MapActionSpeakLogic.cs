using CorvaneModules.RurezeMap.MapSystem;
using CorvaneModules.RurezeStory.Localization;

namespace CorvaneModules.RurezeStory;

/// <summary>Types a line in a speaker's bubble; the bubble is gone when the action ends, however it ends.</summary>
public sealed class MapActionSpeakLogic : ActionLogicBase<MapActionSpeak>
{
    protected override IEnumerator RunLogic(MapActionSpeak mapAction, ITaskRunContext context)
    {
        var speaker = context.MapAreas.GetMapComponent<MapSpeaker>(mapAction.SpeakerId);
        if (speaker == null)
            yield break;
        yield return new Fiber.OnExit(speaker.HideSpeechBubbleInstantly);
        if (context.IsSkipping)
            yield break;

        yield return speaker.Speak(ActionLocalizationContext.Localize(mapAction.Text, mapAction, context.Task));
        if (mapAction.AutoStopTime > 0)
        {
            yield return FiberHelper.Wait(mapAction.AutoStopTime);
            yield return speaker.HideSpeechBubble();
        }
    }
}
