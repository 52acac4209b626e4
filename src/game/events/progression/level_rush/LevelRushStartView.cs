/*
 * Fills one message window from a list of texts and reports the press of its button. Initialize
 * picks the entry of the given type and writes its localized texts to the labels and to the
 * button's instance. PlayClicked raises the event and Dismiss does not, but both close with 0, so
 * only the event tells a listener which one happened.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>A start, reminder, completed or expired message of the event, with one button.</summary>
[Authored]
public sealed class LevelRushStartView : UIView
{
    [Required]
    private List<TextSetup> textSetups = [];

    private UILabel description1Label = null!;

    private UILabel? description2Label = null;

    private UIInstantiator buttonInstantiator = null!;

    private UILabel? expiredLabel = null;

    public enum Type
    {
        Start = 0,
        Reminder = 1,
        Completed = 2,
        Expired = 3,
    }

    public event Action PlayButtonClicked = () => { };

    public void Initialize(Type type)
    {
        // Find takes the first match, so a later entry of the same type is ignored. Without a
        // match the texts stay as they were, and only the expired label is still set.
        if (textSetups.Find(setup => setup.type == type) is { } setup)
        {
            description1Label.text = L.Get(setup.description1);
            description2Label?.text = L.Get(setup.description2);
            if (buttonInstantiator.GetInstance()?.GetInChildren<UILabel>() is { } buttonLabel)
                buttonLabel.text = L.Get(setup.button);
        }
        expiredLabel?.SceneObject.SetActive(type == Type.Expired);
    }

    public void PlayClicked(UIEvent e)
    {
        PlayButtonClicked();
        Close(0);
    }

    public void Dismiss(UIEvent e) => Close(0);

    /// <summary>The texts of one kind of message.</summary>
    [Authored]
    public sealed class TextSetup
    {
        public Type type;

        public string description1 = "";

        public string description2 = "";

        public string button = "";
    }
}
