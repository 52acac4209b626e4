namespace CorvaneModules.ExternalAccounts;

/// <summary>Where each kind of external account enrols itself when its module is built.</summary>
public interface IExternalAccountRegistry
{
    void RegisterExternalAccount(IExternalAccount externalAccount);
}
