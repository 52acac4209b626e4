using CorvaneModules.BriskUi;

namespace CorvaneModules.LiveProfiling;

/// <summary>A line of text below the graphs, on a panel that fits it; shown only when there is text.</summary>
[Authored]
public sealed class InfoDisplay : Component
{
    private const int DefaultFontSize = 16;

    private UILabel label = null!;

    public string Text { get; private set; } = "";
    public int FontSize { get; set; } = DefaultFontSize;

    /// <summary>Set when the text changed, until the panel has been fitted to it.</summary>
    public bool SizeChanged { get; private set; }

    public void SetText(string text)
    {
        SizeChanged |= text != Text;
        Text = text;
    }

    public void Show(bool overlayVisible)
    {
        var shown = overlayVisible && Text.Length > 0;
        if (SceneObject.ActiveSelf != shown)
            SceneObject.SetActive(shown);
        if (!shown || !SizeChanged)
            return;
        label.text = Text;
        SizeChanged = false;
    }
}
