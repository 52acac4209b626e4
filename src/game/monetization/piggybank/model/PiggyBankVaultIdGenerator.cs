using System.Globalization;

namespace CorvaneModules.PiggyBankRureze;

public interface IPiggyBankVaultIdGenerator
{
    string GetNewId();
}

/// <summary>A fresh random id in the 36-letter form with hyphens.</summary>
public sealed class PiggyBankVaultIdGenerator : IPiggyBankVaultIdGenerator
{
    public string GetNewId() => Guid.NewGuid().ToString("D", CultureInfo.InvariantCulture);
}
