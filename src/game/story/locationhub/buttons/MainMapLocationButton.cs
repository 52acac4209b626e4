using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.LocationHub;

/// <summary>Takes the player back to the main garden from another zone.</summary>
public sealed class MainMapLocationButton : LocationHubButton;

/// <summary>Listed everywhere but on the main garden itself.</summary>
public sealed class MainMapLocationButtonVisibility(IMainMapLocationSwitch locationSwitch) : ILocationButtonVisibility
{
    public Type ButtonType => typeof(MainMapLocationButton);

    public bool ShouldShowButton() => !locationSwitch.IsCurrentlyOnMainMap();

    public bool CanHaveNewBadge() => false;
}

/// <summary>Wires every main-map button, as it is made, to the switch.</summary>
public sealed class MainMapLocationButtonLifecycleHandler(IMainMapLocationSwitch locationSwitch)
    : ComponentLifecycleHandler<MainMapLocationButton>
{
    protected override void InitializeComponent(MainMapLocationButton component) =>
        component.Clicked += _ => locationSwitch.SwitchLocation(MainMapLocationSwitch.MainZoneId);
}
