namespace CorvaneModules.PlayerConsent;

/// <summary>Shows, one after the other, every consent that is due.</summary>
public interface IPlayerConsentsPresenter
{
    IEnumerator Show();
}

/// <inheritdoc/>
public sealed class PlayerConsentsPresenter(PlayerConsentRegistry playerConsentRegistry) : IPlayerConsentsPresenter
{
    public IEnumerator Show()
    {
        foreach (var consent in playerConsentRegistry.GetConsents())
            if (consent.ShouldShow())
                yield return consent.Show();
    }
}
