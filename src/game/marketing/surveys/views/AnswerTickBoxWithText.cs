using CorvaneModules.BriskUi;

namespace CorvaneModules.Surveys;

/// <summary>
/// A tick box with a text field: typing changes the text whether or not the box is ticked, and only a ticked box
/// reports it. Return ends the typing, Escape or a tap elsewhere leaves it.
/// </summary>
[Authored]
public sealed class AnswerTickBoxWithText : AnswerTickBox, ISurveyAnswerWithTextWidget
{
    public KeyboardHandler keyboardHandler = null!;

    public UILabel textInput = null!;

    public UILabel textInputPlaceholder = null!;

    [NotAuthored]
    private bool listening;

    public event Action<string>? TextChanged;

    public override void Init()
    {
        textInput.text = "";
        ShowText("");
        if (listening)
            return;
        listening = true;
        keyboardHandler.Input += TextTyped;
        keyboardHandler.Done += TextTyped;
        keyboardHandler.Cancelled += TextTyped;
    }

    /// <summary>Shows what an earlier visit of the page typed, without reporting it again.</summary>
    public void ShowPlayerText(string text)
    {
        textInput.text = text;
        ShowText(text);
    }

    public void OnInputTapped(UIEvent e) => keyboardHandler.Show(textInput.text);

    private void TextTyped(string text)
    {
        textInput.text = text;
        ShowText(text);
        TextChanged?.Invoke(text);
    }

    private void ShowText(string text)
    {
        textInputPlaceholder.SceneObject.SetActive(text.Length == 0);
        textInput.SceneObject.SetActive(text.Length > 0);
    }
}
