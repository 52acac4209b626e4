using CorvaneModules.PiggyBankRureze;

namespace Moravel.Pending;

/// <summary>Stands where the piggy bank will: it keeps the popup limit that it is given, and shows nothing.</summary>
public sealed class PendingPiggyBank : IPiggyBank
{
    public PiggyBankPopupLimit PopupLimit { get; private set; } = new();

    public void SetPiggyBankPopupLimit(PiggyBankPopupLimit limit) => PopupLimit = limit with { };
}
