using Corvane.GameCore.ButtonArea;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Map;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// The zone's way back to the garden, in the place that the zone's buttons keep for it; it shows only while a zone
/// owns the screen (a screen laid over the zone, such as a prop's choice, leaves it as it was). A tap leaves the
/// zone, unless the event's time is up: its end then leaves the zone itself.
/// </summary>
public sealed class ZoneReturnButtonController
{
    private readonly IEndFlowLauncher endFlowLauncher;
    private readonly ButtonAreaButton zoneReturnButtonInstance;
    private ButtonAreaButton? liveButton;
    private bool onZone;

    public ZoneReturnButtonController(
        IButtonAreaModel buttonAreaModel,
        IFullScreenManager fullScreenManager,
        ButtonAreaCategory buttonAreaCategory,
        IEndFlowLauncher endFlowLauncher,
        IThemedStoryResourcesModel resourcesModel
    )
    {
        this.endFlowLauncher = endFlowLauncher;
        zoneReturnButtonInstance = resourcesModel.GetZoneReturnButton();
        buttonAreaModel.RegisterButton(buttonAreaCategory, zoneReturnButtonInstance, OnCreated, OnDestroyed, OnClicked);
        fullScreenManager.MidChange.Register(OnScreenChanging);
    }

    public event Action ExitClicked = delegate { };

    /// <summary>Shown on the way into a zone, hidden on the way to the garden; other screens leave it as it was.</summary>
    private IEnumerator? OnScreenChanging(ChangeInfo change)
    {
        onZone = change.NextOwner switch
        {
            ThemeMapState => true,
            Moravel.Map.IMainMapState => false,
            _ => onZone,
        };
        Show();
        return null;
    }

    private void OnCreated(ButtonAreaButton button)
    {
        liveButton = button;
        Show();
    }

    private void OnDestroyed(ButtonAreaButton button)
    {
        if (liveButton == button)
            liveButton = null;
    }

    private void Show()
    {
        if (liveButton is { } button && button.IsAlive())
            button.SceneObject.SetActive(onZone);
    }

    private void OnClicked()
    {
        if (!endFlowLauncher.TryEndFeature())
            ExitClicked();
    }
}
