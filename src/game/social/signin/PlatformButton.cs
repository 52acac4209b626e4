/*
 * Remembers its account kind and raises Clicked with itself, so that a handler can read the kind
 * from the button it receives.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>A sign-in or sign-out button of one account kind.</summary>
public sealed class PlatformButton : ExtensibleVisual<IPlatformButtonExtension>
{
    public event Action<PlatformButton> Clicked = delegate { };

    public string ExternalAccountType { get; private set; } = "";

    public void Initialize(AuthenticationType type, string externalAccountType)
    {
        // Kept even without an extension, because click handlers read it.
        ExternalAccountType = externalAccountType;
        Extension?.Initialize(type, externalAccountType);
    }

    public void ButtonClicked() => Clicked(this);
}
