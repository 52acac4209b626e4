using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The map view without tiers: its close button is the frame's, its play button the view's own.</summary>
public sealed class AttemptsTournamentMapViewExtension : Component, AttemptsTournamentMapView.IExtension
{
    /// <summary>The frame that the template places, whose close button this shows and hides.</summary>
    [Authored, Required]
    private DialogFrame dialogFrameInstantiator = null!;

    [Authored, Required]
    private SceneObject playButton = null!;

    public void SetCloseButtonVisible(bool visible) =>
        dialogFrameInstantiator.CloseButton.SceneObject.SetActive(visible);

    public void SetPlayButtonVisible(bool visible) => playButton.SetActive(visible);

    public void Initialize(int tier, IAttemptsTournamentTextProvider textProvider) { }
}
