using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>The game's title of the zone switch question.</summary>
public interface IConfirmZoneSwitchViewExtension
{
    void SetTitle(string title);
}

/// <summary>
/// Asks before the garden gives way to a themed zone, with a box that turns the question off for that storyline.
/// Its buttons only report: the requirements flow closes it.
/// </summary>
public sealed class ConfirmZoneSwitchView : ExtensibleView<IConfirmZoneSwitchViewExtension>
{
    [Authored, Required]
    private UISprite checkBox = null!;

    public event Action ConfirmClicked = delegate { };

    public event Action CancelClicked = delegate { };

    /// <summary>With the box's new state: true when the tick shows and the question is not to come again.</summary>
    public event Action<bool> DontAskToggled = delegate { };

    public bool CheckBoxActive
    {
        get => checkBox.SceneObject.ActiveSelf;
        set => checkBox.SceneObject.SetActive(value);
    }

    public void Initialize(string title)
    {
        CheckBoxActive = false;
        Extension?.SetTitle(title);
    }

    public void ConfirmClick(UIEvent e) => ConfirmClicked();

    public void CancelClick(UIEvent e) => CancelClicked();

    public void CheckboxClicked(UIEvent e)
    {
        CheckBoxActive = !CheckBoxActive;
        DontAskToggled(CheckBoxActive);
    }
}
