namespace CorvaneModules.TeamChatForRureze;

/// <summary>The line to write to the team.</summary>
public interface IChatMessageButton : IChatContentButton
{
    event Action MessagePressed;

    /// <summary>With the text as typed, untrimmed.</summary>
    event Action<string> MessageCompleted;

    void ShowKeyboardInput();

    void HideKeyboardInput();

    /// <summary>Empties the line once it went out, so that the next one starts afresh.</summary>
    void ClearInput();
}
