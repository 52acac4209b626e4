using CorvaneModules.RurezeMap.MapSystem;
using CorvaneModules.RurezeStory.Dialog;
using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <summary>Ends a conversation; the fade to black uses it too, before it darkens the screen.</summary>
public sealed class MapActionCloseDialogLogic(IMapScriptDialogPresenter dialogPresenter)
    : ActionLogicBase<MapActionCloseDialog>
{
    /// <summary>The last speaker's bubble fades, the listener stops listening and the overlay closes.</summary>
    /// <remarks>Without an open conversation nothing changes, not even the last speaker and listener.</remarks>
    public IEnumerator CloseDialogAndEndSpeech(IMapAreas mapAreas)
    {
        while (dialogPresenter.IsDialogRunning)
            yield return null;
        if (!dialogPresenter.IsDialogOpen)
            yield break;

        dialogPresenter.IsDialogRunning = true;
        yield return new Fiber.OnExit(() => dialogPresenter.IsDialogRunning = false);

        var speaker = mapAreas.GetMapComponent<MapSpeaker>(dialogPresenter.LastSpeakerID);
        dialogPresenter.LastSpeakerID = "";
        if (mapAreas.GetMapComponent<MapSpeaker>(dialogPresenter.LastListenerID) is { } listener)
            listener.IsListening = false;
        dialogPresenter.LastListenerID = "";
        dialogPresenter.IsDialogOpen = false;

        yield return FiberHelper.RunParallel(DialogController.HideSpeaker(speaker), dialogPresenter.CloseDialog());
    }

    protected override IEnumerator RunLogic(MapActionCloseDialog mapAction, ITaskRunContext context)
    {
        yield return CloseDialogAndEndSpeech(context.MapAreas);
    }
}
