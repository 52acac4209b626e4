using CorvaneModules.BriskUi;
using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>An overlay that points at a teammate's request row the first time, through a hole over its Help.</summary>
public interface IHelpButtonTutorialView : IUIView
{
    event Action ContinuePressed;

    UIElement HelpButtonHole { get; }

    /// <summary>The message and its Continue, which move out of the way of the row pointed at.</summary>
    Transform MessageArea { get; }
}

/// <summary>
/// The overlay of a help tutorial: its message box and its Continue show only once the view has scaled in, and hide
/// before it goes, so that Continue is never offered while the message still finds its place.
/// </summary>
[Authored]
public abstract class HelpButtonTutorialView : UIView, IHelpButtonTutorialView
{
    public UIElement helpButtonHole = null!;

    public UIInstantiator messageBoxInstantiator = null!;

    public UIElement continueButton = null!;

    public event Action ContinuePressed = delegate { };

    public UIElement HelpButtonHole => helpButtonHole;

    public Transform MessageArea => messageBoxInstantiator.Transform.Parent ?? Transform;

    public override IEnumerator AnimateIn()
    {
        ShowMessageBox(false);
        yield return base.AnimateIn();
        ShowMessageBox(true);
    }

    public override IEnumerator AnimateOut()
    {
        ShowMessageBox(false);
        yield return base.AnimateOut();
    }

    /// <summary>Bound to the continue button.</summary>
    public void Continue(UIEvent? uiEvent) => ContinuePressed();

    private void ShowMessageBox(bool show)
    {
        if (messageBoxInstantiator.GetInstance() is null)
            messageBoxInstantiator.CreateInstance();
        messageBoxInstantiator.GetInstance()?.SetActive(show);
        continueButton.SceneObject.SetActive(show);
    }
}

/// <summary>Shows a help tutorial's overlay with its hole over the row's Help, until Continue or the help closes it.</summary>
public abstract class HelpButtonTutorialViewController(
    Func<IHelpButtonTutorialView> showView,
    IOtherRequestChatListEntry row
) : IChatRequestTutorialViewController
{
    private IHelpButtonTutorialView? view;

    public IEnumerator ShowView()
    {
        var shown = view = showView();
        shown.ContinuePressed += CloseView;
        yield return new Fiber.OnExit(() => shown.ContinuePressed -= CloseView);
        var help = row.HelpButtonUiElement;
        // The whole row, not only its Help, is what the message must leave in sight.
        var whole = row.UIElement;
        var hole = shown.HelpButtonHole;
        hole.SetSizeAndDoLayout(help.Size);
        // Placed again each frame: the view scales in, and the list may still be settling on the row.
        while (shown is UIView { ClosingResult: null } open && open.IsAlive())
        {
            if (help.IsAlive())
                hole.Transform.Position = help.Transform.Position.XY().WithZ(hole.Transform.Position.Z);
            var pointedAt = whole.IsAlive() ? whole : hole;
            HelpTutorialLayout.KeepMessageClear(
                shown.MessageArea,
                RectIn(open.Transform, pointedAt),
                open.GetElementSize()
            );
            yield return null;
        }
    }

    /// <summary>Where an element lies in the units of a view on another layer, which shares its world.</summary>
    private static Rect RectIn(Transform view, UIElement element)
    {
        var half = new Vector3(element.Size / 2, 0);
        var low = view.InverseTransformPoint(element.Transform.TransformPoint(-half)).XY();
        var high = view.InverseTransformPoint(element.Transform.TransformPoint(half)).XY();
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    public void CloseView()
    {
        if (view is UIView { ClosingResult: null } open && open.IsAlive())
            open.Close(0);
    }
}
