using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent;
using Moravel.Map;

namespace ThemedStoryClient;

/// <summary>
/// A visit to the prop switch: the camera pans over the props that have a Halloween look while input waits, then
/// each button press takes effect and is saved at once; Cancel puts back the looks of the visit's start.
/// </summary>
public sealed class HalloweenPropSwitchFlow(
    IViewPresenter viewPresenter,
    IHalloweenPropSwitcherFactory switcherFactory,
    IFlowStack flowStack,
    IHalloweenPropsAssetModel assetModel,
    IHalloweenPropSwitchSettings? settings
) : IFlow
{
    public IEnumerator Run()
    {
        var props = switcherFactory.Build();
        props.SaveInitialState();
        var view = assetModel.CreateHalloweenPropSwitchView();
        var shown = viewPresenter.ShowViewInstance(view);
        yield return Pan();
        view.HalloweenButtonClicked += props.SetPropsToHalloweenVariation;
        view.OriginalButtonClicked += props.SetPropsToOriginalVariation;
        view.CloseButtonClicked += () => view.Close(0);
        view.CancelButtonClicked += () =>
        {
            props.RestoreInitialState();
            view.Close(0);
        };
        yield return shown.WaitForClose();
    }

    public void OnExit() { }

    /// <summary>Input is given back when the pan ends, also when the flow is ended during it.</summary>
    private IEnumerator Pan()
    {
        UICamera.DisableInput();
        yield return new Fiber.OnExit(UICamera.EnableInput);
        if (settings == null || flowStack.Find<IMainMapState>() is not { } mainMap)
            yield break;
        // The garden paused when this flow came over it; the switch is about its props, which must show each change.
        // It pauses again only if something else comes over it, and wakes as usual when it is on top again.
        mainMap.MainMapController.Map.Paused = false;
        yield return mainMap.MainMapController.Map.Camera.AnimateToBounds(
            settings.CameraBounds,
            settings.CameraZoomTime,
            settings.ZoomCurve,
            settings.MovementCurve
        );
    }
}

/// <inheritdoc/>
public sealed class HalloweenPropSwitchFlowFactory(
    IViewPresenter viewPresenter,
    IHalloweenPropSwitcherFactory switcherFactory,
    IFlowStack flowStack,
    IHalloweenPropsAssetModel assetModel,
    IHalloweenPropSwitchSettings? settings
) : IHalloweenPropSwitchFlowFactory
{
    public IFlow Build() =>
        new HalloweenPropSwitchFlow(viewPresenter, switcherFactory, flowStack, assetModel, settings);
}
