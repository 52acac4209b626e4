using CorvaneModules.DynamicContentAreas;
using CorvaneModules.LevelHelps;

namespace CorvaneModules.Gacha;

/// <summary>
/// Offers the lucky token to the board's middle row while this level's win can earn tokens: not for a teammate's
/// level, nor before the intro, nor once every card is owned, nor while the instance waits for a newer game.
/// </summary>
public sealed class GachaSystemGameBoardAreaContentProvider(
    IGachaSystemAssetFactory assetFactory,
    IGachaSystemFeatureDataProvider featureDataProvider,
    ILevelHelpState levelHelpState,
    IGachaUpdateToPlayShowCondition updateToPlayShowCondition,
    IGachaSystemProgression progression
) : IAreaContentProvider, IAreaContentExternallyConfiguredPriority
{
    public string Id => "GachaSystem";

    public IEnumerable<IAreaContent> GetContent(string widgetId)
    {
        if (levelHelpState.IsHelpInProgress || !featureDataProvider.IsActive || !assetFactory.AreAssetsReady)
            yield break;
        if (updateToPlayShowCondition.RequiresClientUpdate || !ShouldCountTokens())
            yield break;
        if (featureDataProvider.GetInstanceCustomData()?.IntroViewSeen != true)
            yield break;
        if (assetFactory.CreateGachaGameBoardToken() is { } token)
            yield return token.CreateAreaContentForWidget(widgetId);
    }

    public bool ShouldCountTokens() => GachaSystemLevelDisplays.ShouldCountTokens(featureDataProvider, progression);
}

/// <summary>The rule that the board token and the level start badge share.</summary>
public static class GachaSystemLevelDisplays
{
    /// <summary>Some card of some set is still missing.</summary>
    public static bool ShouldCountTokens(
        IGachaSystemFeatureDataProvider featureDataProvider,
        IGachaSystemProgression progression
    ) =>
        (featureDataProvider.MetaData?.SetList.Sets ?? []).Any(set =>
            set.Cards.Any(card => !progression.IsCardAvailableInInventory(card.Id, set.Name))
        );
}
