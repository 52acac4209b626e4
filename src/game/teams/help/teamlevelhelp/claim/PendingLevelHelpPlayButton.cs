using Code.GameUI.PlayButton;
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The claim sign on the map's play button, in place of the level's number while a request can be claimed.</summary>
[Authored]
public sealed class PendingLevelHelpPlayButton : Component
{
    private SceneObject spritePivot = null!;

    private SceneObject? levelNumberLabel = null;

    public void Initialize(IRequestState requestState)
    {
        Apply(requestState.GetState());
        requestState.StateChanged += Apply;
    }

    public void StopListening(IRequestState requestState) => requestState.StateChanged -= Apply;

    private void Apply(RequestStateData state)
    {
        var claimable = state is { HasActiveRequest: true, HasClaimableRequest: true };
        spritePivot.SetActive(claimable);
        if (levelNumberLabel is { } number && number.IsAlive())
            PlayLevelButtonNumber.Of(number).SetCovered(this, claimable);
    }
}

/// <summary>Connects every claim sign to the request state while it lives.</summary>
public sealed class PendingLevelHelpPlayButtonLifecycleHandler(IRequestState requestState)
    : ComponentLifecycleHandler<PendingLevelHelpPlayButton>(InitializationTiming.Created)
{
    protected override void InitializeComponent(PendingLevelHelpPlayButton component) =>
        component.Initialize(requestState);

    protected override void TeardownComponent(PendingLevelHelpPlayButton component) =>
        component.StopListening(requestState);
}
