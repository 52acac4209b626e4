using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The line to write to the team, at most 300 characters, sent by its button or the Return key.</summary>
public sealed class ChatMessageButton : Component
{
    public const int MESSAGE_CHARACTER_LIMIT = 300;

    [Authored, Required]
    public InputFieldsForm form = null!;

    [Authored, Required]
    public InputField field = null!;

    public event Action<string> MessageCompleted = delegate { };

    protected override void OnCreate() => form.Submit += OnSubmit;

    protected override void OnDestroy() => form.Submit -= OnSubmit;

    private void OnSubmit(string text) => Complete();

    /// <summary>Bound to the send button.</summary>
    public void Send(UIEvent? uiEvent) => Complete();

    public void Clear() => field.Text = "";

    private void Complete()
    {
        var text = field.Text;
        if (text.Length > MESSAGE_CHARACTER_LIMIT)
            text = text[..MESSAGE_CHARACTER_LIMIT];
        MessageCompleted(text);
    }
}
