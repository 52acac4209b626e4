using CorvaneModules.BriskUi;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A written line in a speech bubble that grows with its text, with how long ago it was written.</summary>
public sealed class PlainChatListEntry : UserChatListEntryBase
{
    [Authored]
    public UILabel messageLabel = null!;

    [Authored]
    public UILabel dateLabel = null!;

    private (string Text, float Width, float Height)? lastMeasured;
    private float lastTextHeight;

    /// <summary>The team clock's now, which its controller sets before each refresh.</summary>
    public DateTime Now { get; set; }

    public override void UpdateEntry(IChatMessage data, int listIndex)
    {
        base.UpdateEntry(data, listIndex);
        // Printed as written: no coin icons or colours from a teammate's text.
        messageLabel.ShowLiterally(data.MessageText);
        dateLabel.text = ChatTimes.Ago(data.CreatedAt, Now);
    }

    public override float GetMessageHeight() => base.GetMessageHeight() + TextHeight();

    private float TextHeight()
    {
        if (messageLabel.font is not { } font || messageLabel.textHeight <= 0 || messageLabel.Element is not { } label)
            return messageLabel.Element?.Size.Y ?? 0;
        // A reused row whose line and width stay the same keeps its height: every refresh would wrap it again.
        var measured = (Text: messageLabel.text, Width: Math.Max(40, label.Size.X), Height: messageLabel.textHeight);
        if (measured == lastMeasured)
            return lastTextHeight;
        var wrapped = font.WordWrapText(measured.Text, measured.Width, measured.Height).ToString();
        lastTextHeight = MathF.Ceiling(messageLabel.MeasurePrint(wrapped, messageLabel.textHeight).Y);
        lastMeasured = measured;
        return lastTextHeight;
    }
}
