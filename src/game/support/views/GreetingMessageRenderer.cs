using CorvaneModules.Localization;

namespace CorvaneModules.UserSupport.View;

/// <summary>A bubble of the template's own text: the greeting at the top, with the player's name in place of
/// "[Username]", and the "sent" bubble at the end.</summary>
public sealed class GreetingMessageRenderer : MessageRenderer
{
    public const string UsernameToken = "[Username]";

    private string? authored;

    public string? UserName { get; set; }

    protected override string TextFor(Model.Message? message, bool translated)
    {
        authored ??= text.text;
        return authored.Replace(
            UsernameToken,
            string.IsNullOrWhiteSpace(UserName) ? L.Get("gardener") : UserName,
            StringComparison.Ordinal
        );
    }
}
