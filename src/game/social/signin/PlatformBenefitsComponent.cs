/*
 * Stands for one account kind on the information view and leaves the visible work to its optional
 * extension. Initialize has to come before Animate, which otherwise passes on the empty kind that
 * the component starts with.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>One account kind's benefits on the information view.</summary>
public interface IPlatformBenefitsComponent
{
    string ExternalAccountType { get; }

    void Initialize(string externalAccountType);

    SceneObject ComponentObject { get; }

    IEnumerator Animate();
}

/// <inheritdoc cref="IPlatformBenefitsComponent"/>
public sealed class PlatformBenefitsComponent
    : ExtensibleVisual<IPlatformBenefitsComponentExtension>,
        IPlatformBenefitsComponent
{
    public string ExternalAccountType { get; private set; } = "";

    public SceneObject ComponentObject => SceneObject;

    public void Initialize(string externalAccountType) => ExternalAccountType = externalAccountType;

    public IEnumerator Animate()
    {
        // Without an extension the animation ends at once.
        if (Extension is { } extension)
            yield return extension.Animate(ExternalAccountType);
    }
}
