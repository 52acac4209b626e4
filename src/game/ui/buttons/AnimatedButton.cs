/*
 * Moves the button's visuals by writing one scale, from two sources that take turns. UIButton's
 * events and PlayAppearAnim start animations on a single manual fiber, which OnUpdate steps; while
 * that fiber is idle, OnUpdate may write a small wobble instead. Subclasses put their click action
 * in HandleActivated and their looks in ReflectState, which property setters call after each
 * change. A view calls PrepareAppearAnim to hide the button, then PlayAppearAnim to bring it in.
 */
namespace CorvaneModules.BriskUi;

/// <summary>Gives the button beside it its feel: it sinks when pressed, wobbles at rest, and springs in with its view.</summary>
public class AnimatedButton : Component
{
    private const float PressSeconds = 0.1f;
    private const float ReleaseSeconds = 0.05f;
    private const float WobbleAmount = 0.01f;

    private static readonly Vector3 RestScale = UIWidget.DEFAULT_VECTOR3_ONE;
    private static readonly Vector3 NarrowAndTall = new(0.5f, 1.5f, UIWidget.DEFAULT_SCALE_Z);

    [Authored]
    public float pressedAnimationScale = 0.9f;

    /// <summary>The part that scales; without one it is the whole button, collider included.</summary>
    [Authored]
    public Transform? buttonVisualsPivot;

    private readonly Fiber animFiber = new(FiberBucket.Manual);

    [Authored]
    private bool constantWobble = true;

    /// <summary>
    /// Shifts the wobble and sets its pace, so that buttons with different draws do not move in
    /// step.
    /// </summary>
    private float animationOffset;
    private bool isPressed;

    public UIButton UIButton => field ??= Require<UIButton>();

    public Transform CachedTransform => buttonVisualsPivot ?? Transform;

    [InstantiatorBase.SerializeProperty]
    public bool ConstantWobble
    {
        get => constantWobble;
        set
        {
            constantWobble = value;
            ReflectState();
        }
    }

    [InstantiatorBase.SerializeProperty]
    public bool Disabled
    {
        get => !UIButton.Enabled;
        set
        {
            // The state lives only in UIButton, and changes before ReflectState because overrides
            // read Disabled there. Setting UIButton.Enabled directly skips that refresh.
            UIButton.Enabled = !value;
            ReflectState();
        }
    }

    public void ViewWillAppear() => animationOffset = SharedRandom.Value;

    public void PrepareAppearAnim() => CachedTransform.LocalScale = Vector3.Zero;

    public void PlayAppearAnim(float delay) => animFiber.Start(Appear(delay));

    /// <summary>Answers the button going down, which can happen more than once for a click, or without one.</summary>
    protected virtual void HandleButtonClicked(UIButton button)
    {
        isPressed = true;
        Scale(1, pressedAnimationScale, PressSeconds);
    }

    protected void HandleButtonReleased(UIButton button)
    {
        isPressed = false;
        Scale(pressedAnimationScale, 1, ReleaseSeconds);
    }

    /// <summary>Runs exactly once for each click, before the button's listeners and its receiver.</summary>
    protected virtual void HandleActivated() { }

    /// <summary>
    /// Also replaces the zero scale that PrepareAppearAnim sets, so properties that call this
    /// belong before it.
    /// </summary>
    protected virtual void ReflectState() => CachedTransform.LocalScale = RestScale;

    protected override void OnEnable()
    {
        UIButton.PressedDown += HandleButtonClicked;
        UIButton.ButtonReleased += HandleButtonReleased;
        UIButton.Activating += HandleActivated;
    }

    protected override void OnDisable()
    {
        UIButton.PressedDown -= HandleButtonClicked;
        UIButton.ButtonReleased -= HandleButtonReleased;
        UIButton.Activating -= HandleActivated;
        // A click that hides its own button must not leave it sunken for the next time.
        if (isPressed || !animFiber.IsTerminated)
            CachedTransform.LocalScale = RestScale;
        // Cleared after the test above has read it. The handlers are already detached, so a later
        // release could not clear it, and the wobble would stay off after the next enable.
        isPressed = false;
        animFiber.Terminate();
    }

    protected override void OnUpdate()
    {
        // Zero scale doubles as the sign of a button hidden by PrepareAppearAnim; a wobble here
        // would show it before its entrance.
        var isAwaitingAppearance = CachedTransform.LocalScale == Vector3.Zero;
        if (animFiber.IsTerminated && constantWobble && !Disabled && !isPressed && !isAwaitingAppearance)
            Wobble();
        animFiber.Step();
    }

    private void Wobble()
    {
        var place = CachedTransform.Position;
        // An offset of 0 gives 4 radians a second and an offset of 1 gives 5 * 1.1 = 5.5. The
        // position term makes neighbours differ too.
        var phase = (animationOffset + 4) * Time.Now * (1 + 0.1f * animationOffset) + 0.1f * (place.X + place.Y);
        var size = 1 + WobbleAmount * MathF.Sin(phase);
        CachedTransform.LocalScale = new Vector3(size, size, RestScale.Z);
    }

    private void Scale(float from, float to, float seconds) =>
        animFiber.Start(
            FiberAnimation.ScaleTransform(
                CachedTransform,
                new Vector3(from),
                new Vector3(to),
                UISetup.Instance.buttonPressScale,
                seconds
            )
        );

    private IEnumerator Appear(float delay)
    {
        var pivot = CachedTransform;
        // Registered before the animation, so the pivot finishes at rest even if the curve does
        // not end on exactly 1.
        yield return new Fiber.OnExit(() => (pivot.LocalScale, pivot.LocalRotation) = (RestScale, Quaternion.Identity));
        pivot.LocalScale = Vector3.Zero;
        yield return FiberHelper.Wait(delay);
        // At value 0.5 the start shape has reached its full 0.5 by 1.5, and the blend gives 0.75
        // by 1.25. At 1.1 the unclamped blend overshoots to 1.05 by 0.95.
        yield return FiberAnimation.Animate(
            0,
            UISetup.Instance.buttonWobblyScaleIn,
            value =>
                pivot.LocalScale = FiberAnimation.LerpNoClamp(
                    Maths.Clamp01(2 * value) * NarrowAndTall,
                    Vector3.One,
                    value
                )
        );
    }
}
