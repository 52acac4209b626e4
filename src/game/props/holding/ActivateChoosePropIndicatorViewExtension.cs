/*
 * Plays the spinner as one unlooped skeletal animation whose time is set from the hold's progress.
 * Initialize must come first, since it makes the track entry that SetIndicatorProgress writes to.
 * Showing and placing act on the skeleton's own object, not on this component's.
 */
using Orvelind.Engine.Animation;

namespace Moravel.Props;

/// <summary>The game's look of the spinner that fills while a finger holds a prop.</summary>
public interface IActivateChoosePropIndicatorViewExtension
{
    void Initialize();

    void PositionIndicator(Vector3 worldPosition);

    void ToggleIndicator(bool value);

    void SetIndicatorProgress(float value);

    float SpinnerDuration { get; }
}

/// <summary>A skeletal spinner that stands where the hold is.</summary>
[Authored]
public sealed class ActivateChoosePropIndicatorViewExtension : Component, IActivateChoosePropIndicatorViewExtension
{
    private const string SpinnerAnimation = "SpinnerAnimation";

    public SkeletonPlayer skeletonAnimation = null!;

    public float spinnerDuration = 0.8f;

    [NotAuthored]
    private TrackEntry? trackEntry;

    public float SpinnerDuration => spinnerDuration;

    public void Initialize()
    {
        skeletonAnimation.Tracks.ClearAll();
        trackEntry = skeletonAnimation.Tracks.Play(0, SpinnerAnimation, loop: false);
    }

    public void PositionIndicator(Vector3 worldPosition) => skeletonAnimation.Transform.Position = worldPosition;

    public void ToggleIndicator(bool value)
    {
        skeletonAnimation.SceneObject.SetActive(value);
        skeletonAnimation.TimeScale = value ? 1f : 0f;
    }

    public void SetIndicatorProgress(float value)
    {
        // Progress is a share of the animation's length, whatever that is: at 0.5 a 2-second
        // animation stands at 1 second. Before Initialize there is no entry and the value is
        // dropped.
        if (trackEntry != null)
            trackEntry.Time = trackEntry.Animation.Duration * value;
    }
}
