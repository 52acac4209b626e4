using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What both map views of the tournament dress alike: the frame's close button and the view's play button.
/// A view derives it to say what its head shows of the player's tier.</summary>
[Authored]
public abstract class AttemptsTournamentMapViewExtensionBase : Component, AttemptsTournamentMapView.IExtension
{
    /// <summary>The frame that the template places, whose close button this shows and hides.</summary>
    private DialogFrame dialogFrameInstantiator = null!;

    private SceneObject playButton = null!;

    public void SetCloseButtonVisible(bool visible) =>
        dialogFrameInstantiator.CloseButton.SceneObject.SetActive(visible);

    public void SetPlayButtonVisible(bool visible) => playButton.SetActive(visible);

    public abstract void Initialize(int tier, IAttemptsTournamentTextProvider textProvider);
}
