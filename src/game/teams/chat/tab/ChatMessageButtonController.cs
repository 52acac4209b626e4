using CorvaneModules.RuntimeTools;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// Sends the written line as typed; a line that shows nothing (blanks, zero-width characters, a lone mark) is not sent,
/// by the rule that the service refuses such a line by. Lines have no cooldown.
/// </summary>
public sealed class ChatMessageButtonController(IChatMessageButton chatMessageButton, IChat chat)
    : IChatContentButtonController
{
    private readonly Fiber processingFiber = new();

    public event Action Sent = delegate { };

    public void Setup()
    {
        chatMessageButton.MessagePressed += OnMessagePressed;
        chatMessageButton.MessageCompleted += OnMessageCompleted;
    }

    public void UpdateButtonState() { }

    public void TearDown()
    {
        chatMessageButton.HideKeyboardInput();
        chatMessageButton.MessagePressed -= OnMessagePressed;
        chatMessageButton.MessageCompleted -= OnMessageCompleted;
        processingFiber.Terminate();
    }

    private void OnMessagePressed() => chatMessageButton.ShowKeyboardInput();

    private void OnMessageCompleted(string text)
    {
        if (!StringUtils.HasVisibleCharacter(text))
            return;
        processingFiber.Start(Send(text));
    }

    private IEnumerator Send(string text)
    {
        var result = new EnumeratorResult<bool>();
        yield return chat.SendMessage(text, result);
        if (!result.value)
            yield break;
        chatMessageButton.ClearInput();
        Sent();
    }
}
