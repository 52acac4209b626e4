/*
 * Shows the text it is given and raises OnClicked without it, so the listener must remember the
 * address itself.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.ViewComponents;

/// <summary>One address of the links list.</summary>
[Authored]
public sealed class UrlButton : Component
{
    public UILabel label = null!;

    public event Action OnClicked = delegate { };

    public void Set(string url) => label.text = url;

    public void Confirm(UIEvent e) => OnClicked();
}
