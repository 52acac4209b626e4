using Orvelind.Engine.Input;

namespace CorvaneModules.BriskUi;

/// <summary>Takes the player's typing from <see cref="Show"/> until Return, Escape or a tap.</summary>
public class KeyboardHandler : Component
{
    private string inputText = "";
    private TextEntry? keyboard;
    private int shownInFrame;

    /// <summary>Raised in every frame while typing, with the whole text.</summary>
    public event Action<string>? Input;
    public event Action<string>? Done;
    public event Action<string>? Cancelled;

    [Authored]
    public bool Multiline { get; set; } = true;

    /// <summary>0 or less is no limit.</summary>
    [Authored]
    public int CharacterLimit { get; set; }

    public string GetInput() => inputText;

    public void Show(string? input)
    {
        inputText = input ?? "";
        keyboard = TextEntry.Open(inputText, Multiline, CharacterLimit);
        shownInFrame = Time.Frame;
    }

    public void Hide() => keyboard?.Close();

    /// <summary>Closes the keyboard on any press but the one that opened it.</summary>
    public void HideKeyboardOnInput()
    {
        if (Mouse.WentDown() && Time.Frame != shownInFrame)
            Hide();
    }

    /// <summary>Takes this frame's keys directly, for a caller that types without <see cref="Show"/>.</summary>
    public void HandleHardwareKeyboard()
    {
        foreach (var typed in Keyboard.TypedText)
        {
            if (typed is '\n' or '\r')
                Done?.Invoke(inputText);
            else if (typed != '\b')
                inputText += typed;
            else if (inputText.Length > 0)
                inputText = inputText[..^1];
            Input?.Invoke(inputText);
        }
    }

    protected override void OnUpdate()
    {
        if (keyboard is not { } open)
            return;
        // Let go first, since a listener may well show the keyboard again.
        var (text, status) = (open.Text, open.Status);
        if (status != TextEntryStatus.Visible)
            keyboard = null;
        inputText = text;
        Input?.Invoke(text);
        if (status == TextEntryStatus.Done)
            Done?.Invoke(text);
        else if (status != TextEntryStatus.Visible)
            Cancelled?.Invoke(text);
        HideKeyboardOnInput();
    }

    // Left open, it would swallow every key, the back key too.
    protected override void OnDisable()
    {
        Hide();
        keyboard = null;
    }
}
