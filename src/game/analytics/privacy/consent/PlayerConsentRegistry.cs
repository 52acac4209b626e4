namespace CorvaneModules.PlayerConsent;

/// <summary>Where the modules put their consents while the system is built.</summary>
public interface IPlayerConsentRegistry
{
    void AddConsent(IPlayerConsent playerConsent);
}

/// <summary>The consents, highest priority first.</summary>
public sealed class PlayerConsentRegistry : IPlayerConsentRegistry
{
    private readonly List<IPlayerConsent> consents = [];

    public void AddConsent(IPlayerConsent playerConsent)
    {
        consents.Add(playerConsent);
        consents.Sort((first, second) => second.GetPriority().CompareTo(first.GetPriority()));
    }

    /// <summary>The list itself; consents are added only while the system is built, never during a run.</summary>
    public List<IPlayerConsent> GetConsents() => consents;
}
