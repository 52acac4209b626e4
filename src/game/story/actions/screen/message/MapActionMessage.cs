/*
 * Shows a line of narration in place of the map for a set time. The logic blacks the screen and
 * hides the map, opens the page, clears the black, waits, and then darkens again before it closes
 * the page and reveals the map. With the default duration of 2 this takes about 3 seconds, half a
 * second for each fade.
 */
using CorvaneModules.GameCore.UI;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Localization;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Narration: a line of text on a black page, for a while.</summary>
[Authored]
public sealed class MapActionMessage : MapAction, IMapActionLocalizable
{
    [Required]
    public string message = "";

    /// <summary>Seconds the text stays once it has faded in.</summary>
    public float duration = 2f;
}

/// <inheritdoc cref="MapActionMessage"/>
public sealed class MapActionMessageLogic(
    IUIController uiController,
    IAssetModel assetModel,
    IRurezeMapFullScreenTransition transition
) : ActionLogicBase<MapActionMessage>
{
    private const float FadeDuration = 0.5f;
    private const float CameraDepth = 30f;

    protected override IEnumerator RunLogic(MapActionMessage mapAction, ITaskRunContext context)
    {
        var text = ActionLocalizationContext.Localize(mapAction.message, mapAction, context.Task);
        // Counted down in a local copy, so the authored duration is intact when the step runs
        // again.
        var remaining = mapAction.duration;
        var map = context.MapController.Map;
        transition.InstantBlack();
        map.Visible = false;
        var view = assetModel.CreateStoryMessageView();
        uiController.ShowViewInstance(view);
        if (view.ViewCamera is { } camera)
            camera.Depth = CameraDepth;
        view.Type(text);
        // Undoes the black, the hidden map and the open page if the step is stopped midway. After
        // a full run the page is closed already, which the check allows for.
        yield return new Fiber.OnExit(() =>
        {
            if (view.IsAlive() && !view.IsClosing)
                view.Close(0);
            map.Visible = true;
            transition.RemoveBlack();
        });
        yield return uiController.FadeCameraFrontFill(0f, FadeDuration);
        // A duration of zero or less skips the wait, and the text goes straight from one fade to
        // the other.
        while (remaining > 0f)
        {
            remaining -= Time.Delta;
            yield return null;
        }
        // The map returns while the page is still open, and the page closes only once the fill is
        // complete.
        map.Visible = true;
        yield return uiController.FadeCameraFrontFill(1f, FadeDuration);
        view.Close(0);
        yield return null;
        transition.RemoveBlack();
    }
}
