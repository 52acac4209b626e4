using CorvaneModules.DynamicContentAreas;
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Localization;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>Puts the streak on the level start view while an instance runs and the level counts.</summary>
public sealed class HotStreakAreaContentProvider(
    IFeatureActivation activation,
    IAreaContentTemplateLoader loader,
    IHotStreakContextChecker contextChecker
) : IAreaContentProvider, IAreaContentExternallyConfiguredPriority
{
    public string Id => nameof(HotStreakAreaContentProvider);

    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (contextChecker.IsBlockedByContext() || !activation.HasActiveFeature())
            yield break;
        if (loader.CanLoad())
            yield return loader.LoadContent().CreateAreaContentForWidget(widgetId);
    }
}

/// <summary>The text of the notification before an instance ends.</summary>
public sealed class HotStreakNotificationProvider : IHotStreakProvider
{
    public string GetTextForNotification(TimeSpan timeLeft, ActivatedFeatureInstanceData instance) =>
        L.Get("Time to get going! There are only {0} hours left in the Hot Streak!")
            .Replace("{0}", timeLeft.TotalHours.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
