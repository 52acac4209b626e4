using System.Globalization;
using System.Text;

namespace Orvelind.Engine.Input;

public enum TextEntryStatus
{
    Visible,
    Done,
    Cancelled,
    LostFocus,
}

/// <summary>One session of typing, in the role of an on-screen keyboard: Return finishes it and Escape cancels it.</summary>
public sealed class TextEntry
{
    private TextEntry() { }

    /// <summary>The entry that takes the typing now, if any.</summary>
    public static TextEntry? Active { get; private set; }

    public string Text { get; set; } = "";

    /// <summary>Whether typed or pasted line breaks are kept; otherwise they become spaces.</summary>
    public bool Multiline { get; private init; }

    /// <summary>The length beyond which typing is ignored; 0 or less means no limit.</summary>
    public int CharacterLimit { get; set; }

    public TextEntryStatus Status { get; private set; }

    public bool IsActive => Status == TextEntryStatus.Visible;

    /// <summary>Starts taking the typing; an entry that was open loses the focus.</summary>
    public static TextEntry Open(string? text, bool multiline = false, int characterLimit = 0)
    {
        Active?.Close();
        return Active = new TextEntry
        {
            Text = text ?? "",
            Multiline = multiline,
            CharacterLimit = characterLimit,
        };
    }

    public void Close() => End(TextEntryStatus.LostFocus);

    internal void Append(string typed)
    {
        foreach (var rune in typed.ReplaceLineEndings(Multiline ? "\n" : " ").EnumerateRunes())
        {
            if (CharacterLimit > 0 && Text.Length + rune.Utf16SequenceLength > CharacterLimit)
                return;
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                Text += rune.ToString();
        }
    }

    internal void Press(Key key)
    {
        if (key == Key.Return)
            End(TextEntryStatus.Done);
        else if (key == Key.Escape)
            End(TextEntryStatus.Cancelled);
        else if (key == Key.Backspace && Text.Length > 0)
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
    }

    private void End(TextEntryStatus status)
    {
        if (!IsActive)
            return;
        Status = status;
        Active = null;
    }
}
