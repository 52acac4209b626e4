using CorvaneModules.BriskUi;

namespace CorvaneModules.ChapterRating;

/// <summary>The optional feedback text, typed with the keyboard; cancelling keeps the text from before.</summary>
[Authored]
public sealed class MessageWidget : RateResultWidget
{
    public SceneObject? messagePivot;

    public SceneObject? noMessagePivot;

    public UILabel? messageLabel;

    public int characterLimit = 200;

    public KeyboardHandler? keyboardHandler;

    public override void ResultInjected()
    {
        if (keyboardHandler == null)
        {
            UpdateMessage();
            return;
        }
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
            messageLabel?.text = text;
            // The hint stands in for an empty message, and would show through the words being typed over it.
            noMessagePivot?.SetActive(string.IsNullOrEmpty(text));
        };
        keyboardHandler.Cancelled += _ => UpdateMessage();
        UpdateMessage();
    }

    public void OnButtonClicked()
    {
        messagePivot?.SetActive(true);
        keyboardHandler?.Show(result?.Message);
    }

    private void UpdateMessage()
    {
        messageLabel?.text = result?.Message ?? "";
        var hasMessage = !string.IsNullOrEmpty(result?.Message);
        messagePivot?.SetActive(hasMessage);
        noMessagePivot?.SetActive(!hasMessage);
    }
}
