using CorvaneModules.BriskUi;

namespace CorvaneModules.ChapterRating;

/// <summary>The optional feedback text, typed with the keyboard; cancelling keeps the text from before.</summary>
public sealed class MessageWidget : RateResultWidget
{
    [Authored]
    public SceneObject messagePivot = null!;

    [Authored]
    public SceneObject noMessagePivot = null!;

    [Authored]
    public UILabel messageLabel = null!;

    [Authored]
    public int characterLimit = 200;

    [Authored]
    public KeyboardHandler keyboardHandler = null!;

    public override void ResultInjected()
    {
        keyboardHandler.Multiline = true;
        keyboardHandler.CharacterLimit = characterLimit;
        keyboardHandler.Done += text =>
        {
            if (result != null)
                result.Message = text;
            UpdateMessage();
        };
        keyboardHandler.Input += text =>
        {
            messageLabel.text = text;
            // The hint stands in for an empty message, and would show through the words being typed over it.
            noMessagePivot.SetActive(string.IsNullOrEmpty(text));
        };
        keyboardHandler.Cancelled += _ => UpdateMessage();
        UpdateMessage();
    }

    public void OnButtonClicked()
    {
        messagePivot.SetActive(true);
        keyboardHandler.Show(result?.Message);
    }

    private void UpdateMessage()
    {
        messageLabel.text = result?.Message ?? "";
        var hasMessage = !string.IsNullOrEmpty(result?.Message);
        messagePivot.SetActive(hasMessage);
        noMessagePivot.SetActive(!hasMessage);
    }
}
