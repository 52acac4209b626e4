using Corvane.GameCore.ButtonArea;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Map;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// The zone's way back to the garden, in the map's left column: every map's column gets the button, and it shows only
/// on a themed zone's. A tap leaves the zone, unless the event's time is up: its end then leaves the zone itself.
/// </summary>
public sealed class ZoneReturnButtonController
{
    private readonly IEndFlowLauncher endFlowLauncher;

    // The areas copy this one, which keeps out of sight under a holder of its own: its shown or hidden state is only
    // what the next copy starts with.
    private readonly ButtonAreaButton zoneReturnButtonInstance;
    private ButtonAreaButton? liveButton;

    public ZoneReturnButtonController(
        IButtonAreaModel buttonAreaModel,
        IFullScreenManager fullScreenManager,
        ButtonAreaCategory buttonAreaCategory,
        IEndFlowLauncher endFlowLauncher,
        IThemedStoryResourcesModel resourcesModel
    )
    {
        this.endFlowLauncher = endFlowLauncher;
        zoneReturnButtonInstance = resourcesModel.CreateZoneReturnButton();
        var holder = new SceneObject("[ZoneReturnButton]");
        holder.KeepAcrossScenes();
        holder.SetActive(false);
        zoneReturnButtonInstance.Transform.SetParent(holder.Transform, keepWorld: false);
        buttonAreaModel.RegisterButton(buttonAreaCategory, zoneReturnButtonInstance, OnCreated, OnDestroyed, OnClicked);
        fullScreenManager.MidChange.Register(OnScreenChanging);
    }

    public event Action ExitClicked = delegate { };

    /// <summary>
    /// Runs before the next screen builds its map and buttons, so that the copy its column makes is shown exactly on a
    /// zone. The one copy there is may also move on to the next screen's column, rather than be made anew, when the
    /// last screen's view is still closing: it follows too.
    /// </summary>
    private IEnumerator? OnScreenChanging(ChangeInfo change)
    {
        var onZone = change.NextOwner is ThemeMapState;
        zoneReturnButtonInstance.SceneObject.SetActive(onZone);
        if (liveButton is { } button && button.IsAlive())
            button.SceneObject.SetActive(onZone);
        return FiberHelper.Done();
    }

    private void OnCreated(ButtonAreaButton button)
    {
        liveButton = button;
        zoneReturnButtonInstance.SceneObject.SetActive(false);
    }

    private void OnDestroyed(ButtonAreaButton button)
    {
        if (liveButton == button)
            liveButton = null;
    }

    private void OnClicked()
    {
        if (!endFlowLauncher.TryEndFeature())
            ExitClicked();
    }
}
