using CorvaneModules.GameCore.ViewStackAnimation;
using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>What sliding and spinning in share: a resting place, a delay, and buttons that pop up one after another.</summary>
[Authored]
public abstract class ViewAnimatorEntrance : UIViewAnimator, IViewAnimateAtStackChange
{
    private const float FirstButtonDelay = 0.1f;
    private const float DelayBetweenButtons = 0.05f;

    /// <summary>A finger on the screen ends the delay.</summary>
    public bool skipOnTap;

    public bool animateParent;

    [Required]
    public ViewAnimatorCurve? curve;

    [NotAuthored]
    protected Vector3 orgLocalPos;

    [Authored, InstantiatorBase.SerializeProperty]
    public float Delay { get; set; }

    public virtual bool CanEnter => true;

    protected Transform AnimatingTransform => (animateParent ? Transform.Parent : null) ?? Transform;

    public void ViewWillAppear() => orgLocalPos = AnimatingTransform.LocalPosition;

    public void ViewDidDisappear() => AnimatingTransform.LocalPosition = orgLocalPos;

    // A view that opens is usually expensive to build, and that long frame must not swallow its entrance.
    protected static IEnumerator Follow(Curve? progress, Action<float> apply) =>
        FiberAnimation.Animate(0, progress, apply, shouldClampDeltaTime: true);

    /// <summary>Hides the buttons, waits out the delay, and lets them appear from the top left to the bottom right.</summary>
    protected IEnumerator WaitAndCascadeButtons()
    {
        var buttons = AnimatingTransform
            .SceneObject.GetAllInChildren<AnimatedButton>()
            .OrderBy(button => button.Transform.Position.X - button.Transform.Position.Y)
            .ToList();
        buttons.ForEach(button => button.PrepareAppearAnim());
        yield return FiberHelper.Wait(
            Delay,
            skipOnTap ? FiberHelper.WaitFlag.StopOnMouseDown : FiberHelper.WaitFlag.None
        );
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].IsAlive())
                buttons[i].PlayAppearAnim(FirstButtonDelay + DelayBetweenButtons * i);
    }

    // A part that is made after its view has appeared gets no message.
    protected override void OnCreate() => ViewWillAppear();
}
