using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>The game's title and destination picture of the zone switch question.</summary>
public interface IConfirmZoneSwitchViewExtension
{
    void SetTitle(string title);

    /// <summary>The picture of the storyline's zone; none leaves the template's own.</summary>
    void SetDestination(CorvaneModules.GameCore.StreamingAssets.StreamingAsset? picture);
}

/// <summary>
/// Asks before the garden gives way to a themed zone, with a box that turns the question off for that storyline.
/// Its buttons only report: the requirements flow closes it.
/// </summary>
[Authored]
public sealed class ConfirmZoneSwitchView : ExtensibleView<IConfirmZoneSwitchViewExtension>
{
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

    public void Initialize(string title, CorvaneModules.GameCore.StreamingAssets.StreamingAsset? destination = null)
    {
        CheckBoxActive = false;
        Extension?.SetTitle(title);
        Extension?.SetDestination(destination);
    }

    public void ConfirmClick(UIEvent e) => ConfirmClicked();

    public void CancelClick(UIEvent e) => CancelClicked();

    public void CheckboxClicked(UIEvent e)
    {
        CheckBoxActive = !CheckBoxActive;
        DontAskToggled(CheckBoxActive);
    }
}
