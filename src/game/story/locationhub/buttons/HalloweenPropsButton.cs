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

/// <summary>Pushes the seasonal prop switch when the button is tapped, once the hub has closed over the garden.</summary>
public sealed class HalloweenPropsButtonLifecycleHandler(
    IFlowStack flowStack,
    IHalloweenPropSwitchFlowFactory flowFactory
) : ComponentLifecycleHandler<HalloweenPropsButton>
{
    private const float MaxWaitSeconds = 2f;

    private readonly Fiber fiber = new(FiberBucket.Update);

    protected override void InitializeComponent(HalloweenPropsButton component) =>
        component.Clicked += _ =>
        {
            if (fiber.IsTerminated)
                fiber.Start(PushOverTheGarden());
        };

    // The switch shows the props it changes, so the hub's list and its blurred backdrop must be gone first, and the
    // garden have the screen again; a tap that something else took over meanwhile is dropped.
    private IEnumerator PushOverTheGarden()
    {
        while (flowStack.IsFlowInStack<IBrowseTasksFlow>())
            yield return null;
        var waited = 0f;
        while (flowStack.Top is Moravel.Map.MainMapState { } garden && !garden.IsMapIdle() && waited < MaxWaitSeconds)
        {
            waited += Time.UnscaledDelta;
            yield return null;
        }
        if (flowStack.Top is Moravel.Map.IMainMapState)
            flowStack.Push(flowFactory.Build());
    }
}
