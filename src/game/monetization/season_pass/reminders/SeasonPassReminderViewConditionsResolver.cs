using CorvaneModules.Placements;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassReminderViewConditionsResolver
{
    IEnumerator ResolveReminderViewConditions(
        IPlacementViewMediator viewMediator,
        EnumeratorResult<bool> didInitiatePurchase
    );
}

/// <summary>Offers the pass to a player without it: in the season's last days, or as a targeted stage comes near.</summary>
public sealed class SeasonPassReminderViewConditionsResolver(
    ISeasonPassViewControllersFactory seasonPassViewControllersFactory,
    ISeasonPassAboutToEndReminderCondition aboutToEndReminderCondition,
    ISeasonPassTargetedStagesReminderCondition targetedStagesReminderCondition,
    ISeasonPassProgression seasonPassProgression,
    ISeasonPassAssetFactory seasonPassAssetFactory,
    ISeasonPassActivation seasonPassActivation,
    CorvaneModules.UserSettings.IUserSettings? userSettings = null
) : ISeasonPassReminderViewConditionsResolver
{
    /// <summary>The showing is recorded before the view opens.</summary>
    public IEnumerator ResolveReminderViewConditions(
        IPlacementViewMediator viewMediator,
        EnumeratorResult<bool> didInitiatePurchase
    )
    {
        if (seasonPassProgression.HasPurchasedSeasonPass() || !seasonPassAssetFactory.AreAssetsReady)
            yield break;
        var aboutToEnd = aboutToEndReminderCondition.IsAboutToEnd();
        if (aboutToEnd)
        {
            if (!aboutToEndReminderCondition.ShouldShowReminder())
                yield break;
            seasonPassProgression.OnAboutToEndViewShown(SeasonPassTime.Now);
        }
        else
        {
            if (!targetedStagesReminderCondition.ShouldShowReminder())
                yield break;
            // Saved at once: a targeted reminder comes once, also when the game is closed before the next save.
            if (seasonPassActivation.GetInstanceCustomData() is { } data)
            {
                data.HighestStageReminderShownFor = seasonPassProgression.GetStage() + 1;
                userSettings?.SaveLocalSettings();
            }
        }
        yield return seasonPassViewControllersFactory
            .CreateReminderViewController(viewMediator, aboutToEnd)
            .ShowView(didInitiatePurchase);
    }
}
