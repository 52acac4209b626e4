/*
 * Builds the two UI elements of a menu tutorial step, one for its highlight and one for its
 * message. The factory picks a positioning strategy from the step's mode, asks it for the
 * auto-sizing and the position, and passes both to one shared builder. Manual positioning hands on
 * the step's own sizing and coordinates unchanged; relative positioning uses no auto-sizing and
 * offsets the coordinates from an object found under the view. The strategies hold no state, so
 * one instance of each serves every step.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.MenuTutorial;

/// <summary>How the positions of a step are read.</summary>
public interface ITutorialElementPositioning
{
    UIAutoSizing GetMessageLayouting(MenuTutorialStep step);

    UIAutoSizing GetHighlightLayouting(MenuTutorialStep step);

    Vector3 GetElementPosition(MenuTutorialStep step, SceneObject viewObject, Vector3 position);
}

/// <summary>Positions in the view's own units, anchored as the step says.</summary>
public sealed class ManualPositioning : ITutorialElementPositioning
{
    public UIAutoSizing GetMessageLayouting(MenuTutorialStep step) => step.MessageLayouting;

    public UIAutoSizing GetHighlightLayouting(MenuTutorialStep step) => (UIAutoSizing)step.Highlight.layouting;

    public Vector3 GetElementPosition(MenuTutorialStep step, SceneObject viewObject, Vector3 position) => position;
}

/// <summary>Positions as offsets from an object of the view, found by its path of names.</summary>
public sealed class RelativePositioning : ITutorialElementPositioning
{
    public UIAutoSizing GetMessageLayouting(MenuTutorialStep step) => UIAutoSizing.None;

    public UIAutoSizing GetHighlightLayouting(MenuTutorialStep step) => UIAutoSizing.None;

    /// <summary>
    /// The found object's Z is dropped, so depth comes from the step alone: an object at (10, 20,
    /// 5) and a position of (1, 2, 0) give (11, 22, 0). When the path finds nothing the result is
    /// zero, without the offset.
    /// </summary>
    public Vector3 GetElementPosition(MenuTutorialStep step, SceneObject viewObject, Vector3 position) =>
        FindObject(step, viewObject) is { } found
            ? new Vector3(found.Position.X, found.Position.Y, 0) + position
            : Vector3.Zero;

    /// <summary>The object of the view that the step's positions are offsets from, if the view holds it.</summary>
    public static Transform? FindObject(MenuTutorialStep step, SceneObject viewObject)
    {
        // The search starts at the view itself, whose own name is not part of the path: "A/B"
        // means its child A, then A's child B. Each name is compared with exact case against
        // direct children only.
        var found = viewObject.Transform;
        foreach (var name in step.PositionRelativeToThisObject.Split('/'))
        {
            // Ends the loop at the first match, so of siblings that share a name the lowest index
            // wins.
            Transform? child = null;
            for (var i = 0; i < found.ChildCount && child is null; i++)
                if (string.Equals(found.GetChild(i).Name, name, StringComparison.Ordinal))
                    child = found.GetChild(i);
            if (child is null)
                return null;
            found = child;
        }
        return found;
    }
}

/// <summary>Makes the elements that stand for a step's highlight and message.</summary>
public sealed class TutorialElementFactory
{
    private static readonly ManualPositioning Manual = new();
    private static readonly RelativePositioning Relative = new();

    /// <summary>
    /// Any mode other than RelativeToObject is treated as manual.
    /// </summary>
    public ITutorialElementPositioning GetPositioningForStep(MenuTutorialStep step) =>
        step.PositioningMode == TutorialPositioningMode.RelativeToObject ? Relative : Manual;

    public UIElement MakeHighlightElement(MenuTutorialStep step, SceneObject viewObject)
    {
        var positioning = GetPositioningForStep(step);
        return Make(
            "highlight",
            positioning.GetHighlightLayouting(step),
            positioning.GetElementPosition(step, viewObject, step.Highlight.position),
            step.Highlight.size
        );
    }

    public UIElement MakeMessageElement(MenuTutorialStep step, SceneObject viewObject)
    {
        var positioning = GetPositioningForStep(step);
        return Make(
            "message",
            positioning.GetMessageLayouting(step),
            positioning.GetElementPosition(step, viewObject, new Vector3(step.MessagePosition, 0)),
            step.MessageSize
        );
    }

    private static UIElement Make(string name, UIAutoSizing sizing, Vector3 worldPosition, Vector2 size)
    {
        var element = new SceneObject(name).Add<UIElement>();
        element.autoSizing = sizing;
        element.Transform.Position = worldPosition;
        element.Size = size;
        return element;
    }
}
