/*
 * Shows a tappable button over a map spot or area and records when it has been tapped. The caller
 * uses one of the Initialize overloads, which store viewport positions and keep everything hidden.
 * ViewDidAppear then turns those positions into the view's own world space, places the button,
 * shows it and counts the showing. Touch sets the status to Done, and the caller, which polls it,
 * closes the view.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeActions;

/// <summary>Whether a story view has been dealt with by the player.</summary>
public enum ImageRevealViewStatus
{
    /// <summary>
    /// The first value, so a new view starts with it. MapActionImageRevealLogic waits on this same
    /// enum for its own view.
    /// </summary>
    NotDone,
    Done,
}

/// <summary>A button over a spot or an area of the map, with a hand that points at it the first times.</summary>
public interface ITapView
{
    ImageRevealViewStatus CurrentStatus { get; }

    void Initialize(Vector2 tapViewportPosition);

    void Initialize(Vector2 bottomLeftPosition, Vector2 topRightPosition);

    void Close();
}

/// <inheritdoc cref="ITapView"/>
public sealed class TapView : UIView, ITapView
{
    public const string PLAYER_PREFS_DOMAIN = "TapReveal";
    public const string PLAYER_PREFS_KEY = "NumberOfTimesSeen";

    [Authored]
    public UIElement element = null!;

    [Authored]
    public UIButton button = null!;

    [Authored]
    public Transform tutorialAnimationParent = null!;

    [Authored]
    public Transform labelsParent = null!;

    [Authored]
    public int seenCountToDisableTutorial = 3;

    private readonly SeenCount seenCount = new(PLAYER_PREFS_DOMAIN, PLAYER_PREFS_KEY);
    private Vector2 tapViewportPosition;
    private Vector2 bottomLeftViewportPosition;
    private Vector2 topRightViewportPosition;
    /// <summary>
    /// Chosen by the Initialize overload and read in ViewDidAppear, so Initialize has to run before
    /// the view appears.
    /// </summary>
    private MapActionTap.TapMode tapMode;

    public ImageRevealViewStatus CurrentStatus { get; private set; }

    public override bool ShowBackfillQuad => false;

    public void Initialize(Vector2 tapViewportPosition)
    {
        this.tapViewportPosition = tapViewportPosition;
        tapMode = MapActionTap.TapMode.Position;
        ShowVisuals(false);
    }

    public void Initialize(Vector2 bottomLeftPosition, Vector2 topRightPosition)
    {
        (bottomLeftViewportPosition, topRightViewportPosition) = (bottomLeftPosition, topRightPosition);
        tapMode = MapActionTap.TapMode.Area;
        ShowVisuals(false);
    }

    public void Close() => Close(0);

    public int GetSeenCount() => seenCount.Get();

    public void IncrementSeenCount() => seenCount.Increment(GetSeenCount());

    public void ShowVisuals(bool show)
    {
        button.SceneObject.SetActive(show);
        labelsParent.SceneObject.SetActive(show);
        // The hand needs a stored count below the limit. With the default 3, it appears at counts
        // 0, 1 and 2, and from 3 on only the button and labels show.
        tutorialAnimationParent.SceneObject.SetActive(show && GetSeenCount() < seenCountToDisableTutorial);
    }

    public void ShowButtonAtPosition()
    {
        var world = ViewportToWorld(tapViewportPosition);
        // Only X and Y follow the tap position; the hand and the button each keep their own depth.
        tutorialAnimationParent.Position = world.WithZ(tutorialAnimationParent.Position.Z);
        button.Transform.Position = world.WithZ(button.Transform.Position.Z);
    }

    /// <summary>
    /// Centres the button between the two corners and stretches it to cover them. Corners at (2, 1)
    /// and (6, 3) give a centre of (4, 2) and a world size of 4 by 2, which at a world scale of 0.5
    /// becomes an element size of 8 by 4. The small lower bound on the scale prevents a division by
    /// zero.
    /// </summary>
    public void ShowButtonAtArea()
    {
        var bottomLeft = ViewportToWorld(bottomLeftViewportPosition);
        var topRight = ViewportToWorld(topRightViewportPosition);
        var centre = bottomLeft + (topRight - bottomLeft) / 2f;
        tutorialAnimationParent.Position = centre.WithZ(0f);
        button.Transform.Position = centre.WithZ(0f);
        if (button.Get<UIElement>() is { } area)
        {
            // The button's element is in the view's units, which may be scaled against the world.
            var scale = button.Transform.WorldScale;
            area.SetSizeAndDoLayout(
                new Vector2(
                    Math.Abs(topRight.X - bottomLeft.X) / Math.Max(scale.X, 1e-6f),
                    Math.Abs(topRight.Y - bottomLeft.Y) / Math.Max(scale.Y, 1e-6f)
                )
            );
        }
    }

    protected override void ViewDidAppear()
    {
        switch (tapMode)
        {
            case MapActionTap.TapMode.Area:
                ShowButtonAtArea();
                break;
            case MapActionTap.TapMode.Position:
                ShowButtonAtPosition();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(tapMode), tapMode, null);
        }
        // Attached only once the button is in place, so a click cannot finish the step before
        // that.
        button.Clicked += OnButtonClicked;
        ShowVisuals(true);
        // Comes after ShowVisuals, which reads the count, so this showing does not count against
        // its own hand.
        IncrementSeenCount();
    }

    private void OnButtonClicked(UIButton _) => Touch();

    /// <summary>What the player's tap on the spot does.</summary>
    public void Touch()
    {
        // Detached so that one tap finishes the view and later clicks do nothing.
        button.Clicked -= OnButtonClicked;
        CurrentStatus = ImageRevealViewStatus.Done;
        ShowVisuals(false);
    }

    /// <summary>
    /// Uses the view's camera, or else one found under the element's parent. With neither, the
    /// result is the world origin, so the button would sit there.
    /// </summary>
    private Vector3 ViewportToWorld(Vector2 viewport)
    {
        var camera = ViewCamera ?? element.Transform.Parent?.SceneObject.GetInChildren<Camera>();
        return camera?.ViewportToWorld(new Vector3(viewport, 0f)) ?? Vector3.Zero;
    }
}
