/*
 * Keeps one live copy of a button template while at least one matching area holds it, and tells
 * listeners which area the copy belongs to. PushArea makes the copy on first use. PopArea and an
 * area's own destruction both end in Leave, which passes the copy to the latest remaining area or
 * destroys it. Moving the copy under an area is left to the listeners of ButtonChangedArea.
 */
namespace Corvane.GameCore.ButtonArea;

/// <summary>One registration: its copy lives for as long as any matching area is pushed.</summary>
public sealed class RegisteredButton(
    ButtonAreaButton template,
    ButtonAreaCategory category,
    Action<ButtonAreaButton>? created,
    Action<ButtonAreaButton>? destroyed,
    Action? clicked
)
{
    /// <summary>
    /// In push order, newest last. Release is kept so that the same delegate that was added to
    /// Destroyed can be removed.
    /// </summary>
    private readonly List<(ButtonArea Area, Action Release)> areas = [];

    public event Action<ButtonAreaButton> ButtonCreated = delegate { };
    public event Action<ButtonAreaButton> ButtonDestroyed = delegate { };
    public event Action<ButtonAreaButton, ButtonArea> ButtonChangedArea = delegate { };

    public ButtonAreaButton Template => template;
    public ButtonAreaCategory Category => category;
    public ButtonAreaButton? Instance { get; private set; }

    public bool Match(ButtonArea? area) =>
        area != null
        && area.IsAlive()
        && (area.IsInstanceArea ? area.TemplateMatch(template) : area.Category == category);

    public void PushArea(ButtonArea area)
    {
        if (!Match(area))
            return;
        // An area that is destroyed takes its children with it, so the next area needs a fresh copy.
        Action release = () => Leave(area, buttonIsLost: Instance?.Transform.IsWithin(area.Transform) == true);
        area.Destroyed += release;
        areas.Add((area, release));
        ButtonChangedArea(Instance ?? CreateInstance(), area);
    }

    public void PopArea(ButtonArea area) => Leave(area, buttonIsLost: false);

    private void Leave(ButtonArea area, bool buttonIsLost)
    {
        var index = areas.FindIndex(held => held.Area == area);
        if (index < 0 || Instance is not { } button)
            return;
        area.Destroyed -= areas[index].Release;
        areas.RemoveAt(index);
        if (areas.Count == 0 || buttonIsLost)
        {
            ButtonDestroyed(button);
            destroyed?.Invoke(button);
            button.SceneObject.Destroy();
            Instance = null;
        }
        // Raised even when an older area leaves: with A then B pushed, popping A reports B again.
        // A copy lost with its area is replaced first.
        if (areas.Count > 0)
            ButtonChangedArea(Instance ?? CreateInstance(), areas[^1].Area);
    }

    private ButtonAreaButton CreateInstance()
    {
        // Instance is set before the callbacks run, so they can already read it.
        var button = Instance = Orvelind.Engine.Template.Copy(template);
        button.Clicked += clicked;
        created?.Invoke(button);
        ButtonCreated(button);
        return button;
    }
}
