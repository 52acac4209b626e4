/*
 * Switches one tab's button between two faces, each a pivot with its own label, by turning one
 * pivot on and the other off. A click bound to OnClicked raises Pressed, which TabButtonController
 * passes on with the tab's identifier. The click alone does not change the face: that waits for
 * SetActive or SetInactive, called when the tab set switches tabs.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamTabs;

/// <summary>A tab button's template component: a face for the chosen tab and one for the others.</summary>
[Authored]
public class TabButton : Component, ITabButton
{
    public SceneObject activePivot = null!;

    public SceneObject inactivePivot = null!;

    public UILabel activeLabel = null!;

    public UILabel inactiveLabel = null!;

    [NotAuthored]
    private UIElement? element;

    public event Action Pressed = delegate { };

    [Authored]
    public int SortingIndex { get; set; }

    public UIElement UiElement => element ??= Require<UIElement>();

    string ITabButton.Name
    {
        get => SceneObject.Name;
        // Renames the scene object itself, because TabSetButtonLayout sorts its children by name.
        set => SceneObject.Name = value;
    }

    public string Title
    {
        get => activeLabel.text;
        set
        {
            // Both labels take the text, so it reads the same whichever face shows.
            activeLabel.text = value;
            inactiveLabel.text = value;
        }
    }

    /// <summary>Bound to the template's click.</summary>
    public void OnClicked(UIEvent? uiEvent) => Pressed();

    public void SetActive()
    {
        activePivot.SetActive(true);
        inactivePivot.SetActive(false);
    }

    public void SetInactive()
    {
        activePivot.SetActive(false);
        inactivePivot.SetActive(true);
    }

    public void SetParent(Transform parent)
    {
        Transform.SetParent(parent, false);
        Transform.LocalPosition = Vector3.Zero;
    }

    public void Destroy() => SceneObject.Destroy();
}
