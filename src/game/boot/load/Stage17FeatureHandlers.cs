using Code.GameUI;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.LiveConfiguration;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 17: scheduled features, content areas and the settings backup.</summary>
    private void LoadFeatureHandlers()
    {
        // >> ChapterRatingFlowStarter; RegisterFeatureHandlers

        var contentAreas = DynamicContentAreasSystemBuilder.Build();
        // >> ContentAreaSelectorBuilder
        LevelBackgroundSelectorBuilder.BuildLevelBackgroundSelector(contentAreas);
        GameBoardLogoSelectorBuilder.BuildGameBoardSelector(Result<IConfigurationManager>(), contentAreas);

        // >> UserSettingsBackupSystemBuilder (ready; needs IMainLevels)
    }
}
