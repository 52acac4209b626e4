using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Localization;
using Orvelind.Engine.Input;

namespace CorvaneModules.MenuTutorial;

/// <summary>One menu tutorial as it runs; the engine steps it once a frame.</summary>
public interface IRunningTutorial
{
    IMenuTutorialDefinition Definition { get; }

    void Start();

    void Stop();

    /// <returns>True while it still runs.</returns>
    bool Step();
}

/// <summary>Makes the running form of a tutorial.</summary>
public interface IRunningTutorialFactory
{
    IRunningTutorial CreateTutorial(IMenuTutorialDefinition definition);
}

/// <inheritdoc cref="IRunningTutorialFactory"/>
public sealed class RunningTutorialFactory(IUIController uiController, MenuTutorialMessage? messageTemplate)
    : IRunningTutorialFactory
{
    public IRunningTutorial CreateTutorial(IMenuTutorialDefinition definition) =>
        new RunningTutorial(definition, uiController, messageTemplate);
}

/// <summary>
/// Plays a menu tutorial's steps in order: each waits for its view, darkens all but the highlighted spot, locks every
/// button of the view but the one to press, shows its message above, and waits for that press.
/// </summary>
public sealed class RunningTutorial : IRunningTutorial
{
    public const string OverlayName = "StepView";
    private const float BoxDepth = 10000;
    private const int FramesAfterClick = 3;

    private readonly IMenuTutorialDefinition definition;
    private readonly IUIController uiController;
    private readonly MaskOverlay maskOverlay = new();
    private readonly MenuTutorialMessage? messageTemplate;
    private readonly Fiber fiber = new(FiberBucket.Manual);
    private readonly TutorialElementFactory elements = new();

    public RunningTutorial(
        IMenuTutorialDefinition definition,
        IUIController uiController,
        MenuTutorialMessage? messageTemplate
    )
    {
        (this.definition, this.uiController, this.messageTemplate) = (definition, uiController, messageTemplate);
        maskOverlay.Initialize();
        maskOverlay.Alpha = definition.Alpha;
    }

    public IMenuTutorialDefinition Definition => definition;

    public MaskOverlay MaskOverlay => maskOverlay;

    /// <summary>The button that the running step waits for, if any.</summary>
    public UIButton? ButtonToPress { get; private set; }

    public void Start() => fiber.Start(Logic());

    public bool Step() => fiber.Step();

    public void Stop()
    {
        definition.RuntimeCondition?.Stopped();
        fiber.Terminate();
        maskOverlay.Destroy();
    }

    private IEnumerator Logic()
    {
        for (var i = 0; i < definition.Steps.Count; i++)
            yield return RunStep(
                definition.Steps[i],
                i + 1 < definition.Steps.Count ? definition.Steps[i + 1] : null,
                i
            );
    }

    private IEnumerator RunStep(MenuTutorialStep step, MenuTutorialStep? nextStep, int stepIndex)
    {
        var found = new EnumeratorResult<IUIView>();
        yield return WaitForView(step, found);
        var view = found.value;
        var context = new TutorialContext(stepIndex, view, maskOverlay);
        if (definition.RuntimeCondition is { } condition)
            yield return condition.ViewWillAppear(context);

        var camera = uiController.GetCameraFromView(view);
        var blockedBefore = camera?.BlockOtherCameras ?? false;
        camera?.BlockOtherCameras = true;
        var closed = false;
        var previousClosed = view.OnClosed;
        view.OnClosed = () =>
        {
            previousClosed?.Invoke();
            closed = true;
        };
        List<UIButton> buttons = [];
        IUIView? overlayView = null;
        MenuTutorialMessage? message = null;
        SceneObject? layoutTemplate = null;

        // Registered before anything is shown, so that a step that ends early, or whose view closes, leaves no mask
        // up and no camera blocked.
        yield return new Fiber.OnExit(() =>
        {
            if (view.SceneObject.IsAlive() && view.OnClosed is { } ours)
                view.OnClosed = previousClosed;
            var sameViewNext =
                nextStep is not null && !closed && view.Name.Contains(nextStep.ViewName, StringComparison.Ordinal);
            if (!sameViewNext)
                foreach (var button in buttons.Where(button => button.IsAlive()))
                    button.Enabled = true;
            camera?.BlockOtherCameras = blockedBefore;
            if (overlayView is { IsClosing: false } && overlayView.SceneObject.IsAlive())
                overlayView.Close(0);
            maskOverlay.RemoveAllCutoutsFromLayer(null);
            maskOverlay.Disable();
            if (message.IsAlive())
                message.SceneObject.Destroy();
            if (layoutTemplate.IsAlive())
                layoutTemplate.Destroy();
            ButtonToPress = null;
        });

        while (uiController.AnyViewsAnimating)
            yield return null;
        if (closed || !view.SceneObject.IsAlive())
            yield break;

        var template = new SceneObject(OverlayName);
        var templateElement = template.Add<UIElement>();
        templateElement.Size = view.OriginalSize;
        var overlayTemplate = template.Add<UIView>();
        overlayTemplate.BlockOtherViews = false;
        overlayTemplate.UseDefaultViewAnimator = false;
        var highlight = elements.MakeHighlightElement(step, view.SceneObject);
        var messageElement = elements.MakeMessageElement(step, view.SceneObject);
        highlight.Transform.SetParent(template.Transform, keepWorld: true);
        messageElement.Transform.SetParent(template.Transform, keepWorld: true);
        templateElement.SetSizeAndDoLayout(view.GetElementSize());

        maskOverlay.Depth = (camera?.cachedCamera.Depth ?? 0) + 0.05f;
        var cutout = maskOverlay.AddCutout(null);
        cutout.Camera = camera?.cachedCamera;
        cutout.Oval = step.Highlight.oval;
        cutout.WorldPosition = highlight.Transform.Position;
        cutout.WorldSize = WorldSizeOf(highlight);

        if (definition.RuntimeCondition is { } prepared)
            yield return prepared.ViewDidAppear(context);

        buttons.AddRange(view.SceneObject.GetAllInChildren<UIButton>(includeInactive: true));
        foreach (var button in buttons)
            button.Enabled = false;
        maskOverlay.Enable();

        var toPress =
            step.DimissType == DimissTypes.Button
                ? context.CustomButton
                    ?? FindButton(ButtonsOfTheObject(step, view, buttons), BoxAround(highlight), step)
                    ?? FindButton(buttons, BoxAround(highlight), step)
                : null;
        // A button's own caption is part of it, and takes the press with it.
        List<UIButton> pressable = toPress is null
            ? []
            : [.. buttons.Where(button => button.Transform.IsWithin(toPress.Transform))];
        foreach (var button in pressable)
            button.Enabled = true;
        ButtonToPress = toPress;

        var shown = uiController.ShowView(overlayTemplate);
        overlayView = shown;
        // Kept, out of sight, to lay the highlight and message out again by their anchors when the view's size changes.
        template.SetActive(false);
        layoutTemplate = template;

        if (messageTemplate is not null)
        {
            message = Template.Copy(messageTemplate);
            message.Transform.Position = messageElement.Transform.Position;
            message.SceneObject.SetLayerRecursively(shown.SceneObject.Layer);
            message.Transform.SetParent(shown.Transform, keepWorld: true);
            message.Get<UIElement>()?.SetSizeAndDoLayout(messageElement.Size);
            message.Message = L.Get(step.Message);
        }

        var follow =
            step.PositioningMode == TutorialPositioningMode.RelativeToObject
                ? FollowObject(step, view, highlight, cutout, message)
                : FollowLayout(view, templateElement, highlight, messageElement, cutout, message);
        if (pressable.Count > 0)
            yield return WaitForButtonClick(pressable, () => closed, follow);
        else
            yield return WaitForClick(follow);
    }

    /// <summary>
    /// A step placed relative to an object keeps its highlight and message on that object each frame, in the object's
    /// own space, so that they stay on it when the window is resized and the view lays itself out anew.
    /// </summary>
    private static Action FollowObject(
        MenuTutorialStep step,
        IUIView view,
        UIElement highlight,
        MaskOverlayCutout cutout,
        MenuTutorialMessage? message
    )
    {
        if (
            step.PositioningMode != TutorialPositioningMode.RelativeToObject
            || RelativePositioning.FindObject(step, view.SceneObject) is not { } target
        )
            return () => { };
        var highlightLocal = target.InverseTransformPoint(cutout.WorldPosition);
        var sizeLocal = target.InverseTransformVector(new Vector3(cutout.WorldSize, 0));
        var messageLocal = message.IsAlive() ? target.InverseTransformPoint(message.Transform.Position) : Vector3.Zero;
        var messageZ = message.IsAlive() ? message.Transform.Position.Z : 0;
        return () =>
        {
            if (!target.SceneObject.IsAlive())
                return;
            var position = target.TransformPoint(highlightLocal);
            cutout.WorldPosition = new Vector3(position.X, position.Y, cutout.WorldPosition.Z);
            cutout.WorldSize = Vector2.Abs(target.TransformVector(sizeLocal).XY());
            if (message.IsAlive())
            {
                var at = target.TransformPoint(messageLocal);
                message.Transform.Position = new Vector3(at.X, at.Y, messageZ);
            }
        };
    }

    /// <summary>
    /// A step placed by fixed positions in the view's units lays its highlight and message out again, by the anchors
    /// that the step gives them, whenever the view takes another size, as it does when the window is resized.
    /// </summary>
    private static Action FollowLayout(
        IUIView view,
        UIElement layout,
        UIElement highlight,
        UIElement messageElement,
        MaskOverlayCutout cutout,
        MenuTutorialMessage? message
    )
    {
        var size = view.GetElementSize();
        return () =>
        {
            if (!view.SceneObject.IsAlive() || view.GetElementSize().IsNear(size))
                return;
            size = view.GetElementSize();
            layout.SetSizeAndDoLayout(size);
            var at = highlight.Transform.Position;
            cutout.WorldPosition = new Vector3(at.X, at.Y, cutout.WorldPosition.Z);
            cutout.WorldSize = WorldSizeOf(highlight);
            if (message.IsAlive())
            {
                var to = messageElement.Transform.Position;
                message.Transform.Position = new Vector3(to.X, to.Y, message.Transform.Position.Z);
                message.Get<UIElement>()?.SetSizeAndDoLayout(messageElement.Size);
            }
        };
    }

    private IEnumerator WaitForView(MenuTutorialStep step, EnumeratorResult<IUIView> result)
    {
        IUIView? seen = null;
        void Created(IUIView view)
        {
            if (view.Name.Contains(step.ViewName, StringComparison.Ordinal))
                seen = view;
        }
        uiController.ViewCreated += Created;
        yield return new Fiber.OnExit(() => uiController.ViewCreated -= Created);
        while (seen is null)
        {
            if (uiController.TopView is { } top && top.Name.Contains(step.ViewName, StringComparison.Ordinal))
                seen = top;
            else
                yield return null;
        }
        while (seen.SceneObject.IsAlive() && !seen.SceneObject.ActiveInHierarchy)
            yield return null;
        if (step.PositioningMode == TutorialPositioningMode.RelativeToObject)
            yield return null;
        result.value = seen;
    }

    /// <summary>
    /// The buttons inside the object that a step is placed on, which it presses before any other under its highlight:
    /// by the box alone a neighbour could take the press while the object still grows or slides into its place, and
    /// the player would be left with a highlighted button that takes no tap.
    /// </summary>
    private static List<UIButton> ButtonsOfTheObject(MenuTutorialStep step, IUIView view, List<UIButton> buttons) =>
        step.PositioningMode == TutorialPositioningMode.RelativeToObject
        && RelativePositioning.FindObject(step, view.SceneObject) is { } target
            ? [.. buttons.Where(button => button.Transform.IsWithin(target))]
            : [];

    /// <summary>The button under the box: of the highest layer, then of the largest overlap, or the named one.</summary>
    /// <remarks>
    /// In plain loops: as queries over the buttons and their colliders, the first tutorial that looked for its button
    /// (level 1's first star's, on the garden) compiled their sort over that pair, 33 methods in that frame.
    /// </remarks>
    public static UIButton? FindButton(IEnumerable<UIButton> buttons, Bounds box, MenuTutorialStep step)
    {
        // In their order, and among equals in the order given, as a stable sort leaves them.
        var candidates = new List<UIButton>();
        foreach (var button in buttons)
        {
            if (button.Get<BoxCollider>() is not { } collider || !Overlaps(collider.Bounds, box))
                continue;
            var at = candidates.Count;
            while (at > 0 && Outranks(button, candidates[at - 1], box))
                at--;
            candidates.Insert(at, button);
        }
        if (candidates.Count == 0)
            return null;
        if (string.IsNullOrEmpty(step.ButtonToClickName))
            return candidates[0];
        foreach (var button in candidates)
            if (string.Equals(button.Name, step.ButtonToClickName, StringComparison.Ordinal))
                return button;
        return null;
    }

    private static bool Outranks(UIButton button, UIButton other, Bounds box)
    {
        var (layer, otherLayer) = (button.SceneObject.Layer, other.SceneObject.Layer);
        return layer != otherLayer
            ? layer > otherLayer
            : OverlapArea(button.Get<BoxCollider>()!.Bounds, box) > OverlapArea(other.Get<BoxCollider>()!.Bounds, box);
    }

    private static bool Overlaps(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y;

    private static float OverlapArea(Bounds a, Bounds b) =>
        MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X))
        * MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));

    private static Bounds BoxAround(UIElement highlight)
    {
        var size = WorldSizeOf(highlight);
        return new Bounds(highlight.Transform.Position, new Vector3(size, BoxDepth));
    }

    private static Vector2 WorldSizeOf(UIElement element) =>
        Vector2.Abs(element.Transform.TransformVector(new Vector3(element.Size, 0)).XY());

    private static IEnumerator WaitForButtonClick(List<UIButton> buttons, Func<bool> viewClosed, Action eachFrame)
    {
        var clicked = false;
        void Click(UIButton _) => clicked = true;
        foreach (var button in buttons)
            button.Clicked += Click;
        yield return new Fiber.OnExit(() =>
        {
            foreach (var button in buttons.Where(button => button.IsAlive()))
                button.Clicked -= Click;
        });
        // A view that closes beneath the step takes its button with it: the step is over then too.
        while (!clicked && !viewClosed())
        {
            eachFrame();
            yield return null;
        }
    }

    // Any key counts as well as any button or finger, so that a player at a keyboard who presses Escape to get away
    // from a tip is let go rather than left under it until they reach for the mouse.
    private static IEnumerator WaitForClick(Action eachFrame)
    {
        while (!AnyInput.WentDown())
        {
            eachFrame();
            yield return null;
        }
        yield return FiberHelper.WaitForFrames(FramesAfterClick);
    }
}
