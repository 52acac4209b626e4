using CorvaneModules.ComponentLifecycle;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;

namespace CorvaneModules.LocationHub;

/// <summary>Opens the choice between the garden's seasonal and everyday looks.</summary>
public sealed class HalloweenPropsButton : LocationHubButton
{
    public override void ButtonClicked() => OnClicked(new LocationHubButtonInfo());
}

/// <summary>Listed on the main garden once the seasonal storyline has begun.</summary>
/// <remarks>The seasonal prop switch module makes and registers it.</remarks>
public sealed class HalloweenPropsLocationButtonVisibility(
    IStorylineProgression seasonalStoryline,
    IMainMapLocationSwitch locationSwitch
) : ILocationButtonVisibility
{
    public Type ButtonType => typeof(HalloweenPropsButton);

    public bool ShouldShowButton() =>
        locationSwitch.IsCurrentlyOnMainMap()
        && (seasonalStoryline.CurrentChapter > 1 || seasonalStoryline.GetChapterProgressionNormalized() > 0);

    public bool CanHaveNewBadge() => false;
}

/// <summary>Pushes the seasonal prop switch when the button is tapped.</summary>
public sealed class HalloweenPropsButtonLifecycleHandler(
    IFlowStack flowStack,
    IHalloweenPropSwitchFlowFactory flowFactory
) : ComponentLifecycleHandler<HalloweenPropsButton>
{
    protected override void InitializeComponent(HalloweenPropsButton component) =>
        component.Clicked += _ => flowStack.Push(flowFactory.Build());
}
