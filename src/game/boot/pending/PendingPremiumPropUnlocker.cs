using CorvaneModules.RurezeStory;

namespace Moravel.Pending;

/// <summary>
/// Stands where the premium prop unlocker will, once themed stories sell their offer tiers: no tier has been bought,
/// so it unlocks nothing, and no task's props may be unlocked by a purchase.
/// </summary>
public sealed class PendingPremiumPropUnlocker
{
    /// <summary>The theme whose looks a bought tier will unlock.</summary>
    public const string PremiumTheme = "JapanesePremium";

    public bool CanUnlockPropsForTask(MapTask task) => false;

    public void UnlockPreviouslyPurchasedProps() { }
}
