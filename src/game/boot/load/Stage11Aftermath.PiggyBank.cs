using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using Moravel.Aftermath;
using Moravel.Pending;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>The piggy bank that coins of won levels fill; it stays closed until its module exists.</summary>
    private static PendingPiggyBank LoadPiggyBank() => new();
}
