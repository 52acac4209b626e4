/*
 * Turns wheels by writing the time of their animation directly instead of letting it play. Each
 * update turns the distance moved since the stored position into a speed, averages the recent
 * speeds, adds the result to a running rotation and passes that to UpdateWheels. While the carrier
 * stands still the rotation is left alone, so the wheels hold their pose.
 */
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>Scrubs the animation of wheels by the speed of what they carry.</summary>
public sealed class SpinningWheels : Component
{
    private const int MaxSamples = 5;
    private const float ShortestFrame = 0.0001f;

    [Authored]
    public Transform? movementTransform;

    [Authored]
    public List<SkeletonPlayer> spines = [];

    /// <summary>With <see cref="endFrame"/>, the seconds of the animation that make one turn.</summary>
    [Authored]
    public float startFrame;

    [Authored]
    public float endFrame;

    [Authored]
    public bool reversedRotation;

    [Authored]
    public float movementToRotationSpeedRatio = 1;

    [Authored]
    public string animationToPlay = "animation";

    private readonly List<float> speedSamples = [];
    private Vector2 prevPosition;
    private float currentRotation;
    private bool isInitialized;

    public void UpdateWheels(float time)
    {
        // The rotation wraps within the turn: with frames 1 to 3, a time of 5 leaves 1 and shows
        // second 2. An empty or backward range stays at startFrame.
        var turn = endFrame > startFrame ? Maths.Repeat(time, endFrame - startFrame) : 0;
        // Time scale 0 keeps the player from advancing the pose itself.
        foreach (var wheel in spines)
            if (wheel.Tracks.Current(0) is { } entry)
                (entry.Time, entry.TimeScale) = (startFrame + turn, 0);
    }

    // Off by a little, so that the first frame counts as movement and holds the wheels still.
    protected override void OnEnable() =>
        prevPosition = (movementTransform?.LocalPosition.XY() ?? default) + Vector2.One;

    protected override void OnUpdate()
    {
        if (movementTransform == null || !spines.TrueForAll(static wheel => wheel.IsAlive() && wheel.Data != null))
            return;
        // Played once, since UpdateWheels skips a wheel without a current entry on track 0.
        if (!isInitialized)
            foreach (var wheel in spines)
                wheel.PlayAnimation(0, animationToPlay, loop: true, forceUpdate: true);
        isInitialized = true;

        var position = movementTransform.LocalPosition.XY();
        if (position == prevPosition || Time.Delta < ShortestFrame)
            return;
        // Drops the oldest sample, so the average covers at most five moving frames.
        if (speedSamples.Count == MaxSamples)
            speedSamples.RemoveAt(0);
        speedSamples.Add(Vector2.Distance(position, prevPosition) / Time.Delta);
        prevPosition = position;

        var speed = speedSamples.Average() * movementToRotationSpeedRatio;
        currentRotation += reversedRotation ? speed : -speed;
        UpdateWheels(currentRotation);
    }
}
