using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.ViewComponents;

/// <summary>The greeting at the top of the conversation, which names the player where its text says "[Username]".</summary>
[Authored]
public sealed class GreetingMessageRenderer : Component
{
    public const string UsernameToken = "[Username]";

    public UILabel label = null!;

    /// <summary>
    /// Without a name the token goes, so the template's text must read well either way. The name is shown as the
    /// player typed it, so the greeting draws no sprites.
    /// </summary>
    public void GreetUser(string? name) =>
        label.ShowLiterally(label.text.Replace(UsernameToken, name ?? "", StringComparison.Ordinal));
}
