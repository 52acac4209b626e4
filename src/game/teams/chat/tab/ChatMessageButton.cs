using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The line to write to the team, at most 300 characters, sent by its button or the Return key.</summary>
[Authored]
public sealed class ChatMessageButton : ChatContentButtonBase, IChatMessageButton
{
    public const int MESSAGE_CHARACTER_LIMIT = 300;

    public InputFieldsForm form = null!;

    public InputField field = null!;

    public event Action MessagePressed = delegate { };
    public event Action<string> MessageCompleted = delegate { };

    // The field's own limit is authored as the same 300; the cut below keeps to it whatever the template says.
    protected override void OnCreate() => form.Submit += OnSubmit;

    protected override void OnDestroy() => form.Submit -= OnSubmit;

    /// <summary>Types into the field; a draft that did not go out stays in it, since the field shows it.</summary>
    public void ShowKeyboardInput() => field.OnSelected(default);

    public void ClearInput()
    {
        field.Text = "";
        field.Deselect();
    }

    public void HideKeyboardInput() => form.Get<KeyboardHandler>()?.Hide();

    /// <summary>Bound to the field's press.</summary>
    public void ShowKeyboard(UIEvent? uiEvent) => MessagePressed();

    /// <summary>Bound to the send button.</summary>
    public void Send(UIEvent? uiEvent) => Complete();

    private void OnSubmit(string text) => Complete();

    private void Complete()
    {
        var text = field.Text;
        if (text.Length > MESSAGE_CHARACTER_LIMIT)
            text = text[..MESSAGE_CHARACTER_LIMIT];
        MessageCompleted(text);
    }
}
