/*
 * Fills the hub window with one button per game and animates it between the hub button and its
 * resting place. Initialize builds the buttons, records the resting pose and starts Intro;
 * CloseView runs Outro, which ends in Close. Both routines get their far end from ButtonPlace and
 * share Animate, and both run on one fiber, so they never overlap. Initialize has to run first,
 * since the other methods rely on the pose and alpha it stores.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.CrossPromotion.Hub;

/// <summary>The window of the maker's other games, which grows out of the garden's button and shrinks back into it.</summary>
public interface ICorvaneHubView : IUIView
{
    void Initialize(List<IHubGame> hubGames, UIElement? hubButtonUiElement, IUIViewManager uiViewManager);

    event Action<IHubGame> OnClick;
}

/// <summary>
/// A button for each game. Opening, the panel moves and scales from the hub button to its own place while the
/// background and the title fade in; closing by its close button plays that backwards, a chosen game closes it at once.
/// The icons' textures are loaded for this opening and freed with it.
/// </summary>
public sealed class CorvaneHubView : UIView, ICorvaneHubView
{
    [Authored]
    public CorvaneHubGameButton hubGameIconTemplate = null!;

    [Authored]
    public UIAdvancedFlowLayout layout = null!;

    [Authored]
    public UIRoundedRect uiRoundedRect = null!;

    [Authored]
    public Transform animationPivot = null!;

    [Authored]
    public UIWidget background = null!;

    [Authored]
    public UIWidget title = null!;

    [Authored]
    public Curve animationCurve = Curve.EaseInOut(0, 0, 0.3f, 1);

    private readonly Fiber animationFiber = new();
    /// <summary>
    /// Owned by this view: GetIconTexture loads a fresh texture per call, so each one must be
    /// unloaded here.
    /// </summary>
    private readonly List<Texture> icons = [];
    private UIElement? corvaneButtonUiElement;
    /// <summary>
    /// The background's authored alpha, which the fades scale instead of always rising to 1.
    /// </summary>
    private float backgroundAlpha;
    private IUIViewManager? uiViewManager;
    private Vector3 pivotPosition;
    private Vector3 pivotScale;

    public event Action<IHubGame> OnClick = delegate { };

    public void Initialize(List<IHubGame> hubGames, UIElement? hubButtonUiElement, IUIViewManager manager)
    {
        (corvaneButtonUiElement, uiViewManager) = (hubButtonUiElement, manager);
        foreach (var game in hubGames)
        {
            var button = Template.Copy(hubGameIconTemplate.SceneObject);
            button.Transform.SetParent(layout.Transform, false);
            button.SetActive(true);
            var gameButton = button.Require<CorvaneHubGameButton>();
            gameButton.hubGame = game;
            gameButton.titleLabel.text = game.GetGameTitle();
            var texture = game.GetIconTexture();
            icons.Add(texture);
            gameButton.icon.SetTexture(texture);
            button.SetLayerRecursively(SceneObject.Layer);
            // The loop variable is new for each pass, so every handler keeps its own game.
            gameButton.OnClick += () => GameClicked(game);
        }
        layout.Layout();
        // Read before the next line zeroes it; in the other order the background would stay
        // invisible.
        backgroundAlpha = background.Alpha;
        (title.Alpha, background.Alpha) = (0, 0);
        (pivotPosition, pivotScale) = (animationPivot.LocalPosition, animationPivot.LocalScale);
        // Hidden until Intro has waited a frame, so the panel does not flash at full size.
        animationPivot.SceneObject.SetActive(false);
        animationFiber.Start(Intro());
    }

    /// <summary>Bound to the close control.</summary>
    public void CloseView(UIEvent e)
    {
        // A tap during Intro or Outro is ignored, so Outro starts from a settled panel and cannot
        // restart.
        if (IsClosing || !animationFiber.IsTerminated)
            return;
        animationFiber.Start(Outro());
    }

    protected override void ViewDidDisappear()
    {
        // Stops an animation cut short by the disappearance before the textures go; clearing the
        // list keeps a repeated call from unloading them twice.
        animationFiber.Terminate();
        foreach (var icon in icons)
            icon.Unload();
        icons.Clear();
        base.ViewDidDisappear();
    }

    private void GameClicked(IHubGame game)
    {
        OnClick(game);
        animationFiber.Terminate();
        Close(0);
    }

    private IEnumerator Intro()
    {
        yield return null;
        animationPivot.SceneObject.SetActive(true);
        var (position, scale) = ButtonPlace();
        yield return Animate(position, pivotPosition, scale, pivotScale, 0, 1);
    }

    private IEnumerator Outro()
    {
        var (position, scale) = ButtonPlace();
        yield return Animate(animationPivot.LocalPosition, position, animationPivot.LocalScale, scale, 1, 0);
        Close(0);
    }

    private IEnumerator Animate(
        Vector3 fromPosition,
        Vector3 toPosition,
        Vector3 fromScale,
        Vector3 toScale,
        float fromAlpha,
        float toAlpha
    )
    {
        // The curve's last key sets the length: 0.3 seconds with the default curve.
        var duration = animationCurve.EndTime;
        yield return FiberHelper.RunParallel(
            FiberAnimation.Animate(
                duration,
                animationCurve,
                t => animationPivot.LocalPosition = FiberAnimation.LerpNoClamp(fromPosition, toPosition, t)
            ),
            FiberAnimation.Animate(
                duration,
                animationCurve,
                t => animationPivot.LocalScale = FiberAnimation.LerpNoClamp(fromScale, toScale, t)
            ),
            FiberAnimation.Animate(
                duration,
                animationCurve,
                t =>
                {
                    var alpha = fromAlpha + (toAlpha - fromAlpha) * t;
                    // With an authored alpha of 0.8, halfway through the fade the background
                    // stands at 0.4 and the title at 0.5.
                    background.Alpha = backgroundAlpha * alpha;
                    title.Alpha = alpha;
                }
            )
        );
    }

    /// <summary>
    /// The hub button's place and size in this view's terms: the two views' cameras may have different sizes, so the
    /// button's position is scaled by the ratio of their orthographic sizes.
    /// </summary>
    private (Vector3 Position, Vector3 Scale) ButtonPlace()
    {
        // Without a living button the panel grows from, or shrinks to, a tenth of its size at its
        // own resting place.
        if (corvaneButtonUiElement is not { } button || !button.IsAlive() || uiViewManager == null)
            return (pivotPosition, pivotScale * 0.1f);
        var own = uiViewManager.FindCameraFromObjectLayer(SceneObject.Layer)?.cachedCamera;
        var theirs = uiViewManager.FindCameraFromObjectLayer(button.SceneObject.Layer)?.cachedCamera;
        // Stays 1 when either camera is missing or the button's camera has no size, which also
        // avoids dividing by zero. Own size 10 against 5 gives 2, so a button at x 3 is taken as x
        // 6.
        var ratio =
            own != null && theirs != null && theirs.OrthographicSize > 0
                ? own.OrthographicSize / theirs.OrthographicSize
                : 1;
        var world = button.Transform.Position;
        // Animate sets LocalPosition, so the world point is converted into the parent's space;
        // without a parent the two are the same.
        var position = animationPivot.Parent is { } parent
            ? parent.InverseTransformPoint(new Vector3(world.X * ratio, world.Y * ratio, world.Z))
            : new Vector3(world.X * ratio, world.Y * ratio, world.Z);
        // The corners are added on both sides: an element 460 wide with corners of 20 counts as
        // 500. A button 100 wide at ratio 2 then gives a start scale of 2 * 100 / 500 = 0.4.
        var panelWidth = uiRoundedRect.GetElementSize().X + 2 * uiRoundedRect.cornerSize;
        var start = panelWidth > 0 ? ratio * (button.Size.X / panelWidth) : 0.1f;
        // Keeps the panel's own depth, so the animation moves it only in x and y.
        return (position.WithZ(pivotPosition.Z), new Vector3(start, start, 1));
    }
}
