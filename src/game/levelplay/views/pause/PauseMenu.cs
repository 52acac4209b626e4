/*
 * Late updates place the menu's buttons on the bones of a skeleton, play the animation of a
 * clicked switch and pick the skin that matches the switches that are on. A Pivot ties one button
 * to one bone; the button's event only sets its Clicked flag, which the next late update consumes.
 * The quit button plays its own animation and sets a flag, so that the view's closing does not
 * play the close animation over it.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Code.GameUI;

/// <summary>Draws the pause menu as a skeleton, which unseen buttons follow and whose skin mirrors their switches.</summary>
[Authored]
public sealed class PauseMenu : Component
{
    private UIView view = null!;

    private Pivot[] pivots = [];

    private SkeletonPlayer skeleton = null!;

    private string closeAnimation = "close";

    private string quitAnimation = "quit";

    private UIButton quitButton = null!;

    private Transform menuContainer = null!;

    private Transform safeAreaPosition = null!;

    /// <summary>
    /// Sums of non-negative masks never equal -1, so the first late update sets a skin even when
    /// all switches are off.
    /// </summary>
    [NotAuthored]
    private int prevMask = -1;

    [NotAuthored]
    private bool wasClosedByQuitButton;

    protected override void OnEnable()
    {
        view.OnClosed += ViewClosed;
        quitButton.Clicked += QuitClicked;
        if (!GameViewExtension.IsFullWidth)
            menuContainer.LocalPosition = safeAreaPosition.LocalPosition;
    }

    protected override void OnDisable()
    {
        view.OnClosed -= ViewClosed;
        quitButton.Clicked -= QuitClicked;
    }

    protected override void OnLateUpdate()
    {
        var mask = 0;
        foreach (var pivot in pivots)
        {
            // Follow has to come before IsOn, because its first full run finds the widget that
            // IsOn reads.
            pivot.Follow(skeleton);
            if (pivot.Clicked && pivot.changedAnimation.Length > 0)
                Play(pivot.changedAnimation);
            pivot.Clicked = false;
            if (pivot.IsOn())
                mask += pivot.binaryMask;
        }
        if (mask == prevMask)
            return;
        prevMask = mask;
        skeleton.Skeleton?.SetSkin(mask.ToString(CultureInfo.InvariantCulture));
    }

    private void QuitClicked(UIButton button)
    {
        wasClosedByQuitButton = true;
        Play(quitAnimation);
    }

    private void ViewClosed()
    {
        if (!wasClosedByQuitButton)
            Play(closeAnimation);
    }

    private void Play(string animation) => skeleton.Tracks.Play(0, animation, false);

    /// <summary>One button of the menu, and the bone that draws it.</summary>
    public sealed class Pivot
    {
        [Authored]
        public string boneName = "";

        [Authored]
        public Transform? transform;

        [Authored]
        public string changedAnimation = "";

        /// <summary>The widget that is active while the switch is on.</summary>
        [Authored]
        public string onName = "On";

        /// <summary>
        /// The masks of the switches that are on add up to the skin's name: 1 and 2 give "3", none
        /// gives "0". Distinct powers of two keep the sums apart.
        /// </summary>
        [Authored]
        public int binaryMask;

        private Bone? bone;
        private UIWidget[]? widgets;
        private UIWidget? onWidget;

        internal bool Clicked { get; set; }

        internal bool IsOn() => onWidget is { SceneObject.ActiveSelf: true };

        internal void Follow(SkeletonPlayer player)
        {
            // While the skeleton or bone is missing this stays null, so the next late update looks
            // again.
            bone ??= player.Skeleton?.FindBone(boneName);
            if (transform is null || bone is null)
                return;
            // Adopting only once keeps the buttons from getting a second click handler.
            widgets ??= Adopt(transform.SceneObject);
            // X and Y come from the bone, while the transform keeps its own depth.
            transform.Position = player
                .Transform.TransformPoint(bone.PositionInSkeleton.WithZ(0))
                .WithZ(transform.Position.Z);
            foreach (var widget in widgets)
                widget.Alpha = 0;
        }

        private UIWidget[] Adopt(SceneObject root)
        {
            foreach (var button in root.GetAllInChildren<UIButton>(includeInactive: true))
                button.Clicked += _ => Clicked = true;
            UIWidget[] found = [.. root.GetAllInChildren<UIWidget>(includeInactive: true)];
            onWidget = Array.Find(found, widget => widget.SceneObject.Name == onName);
            return found;
        }
    }
}
