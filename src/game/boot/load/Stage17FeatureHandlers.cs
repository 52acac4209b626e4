namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 17: scheduled features, content areas and the settings backup.</summary>
    private void LoadFeatureHandlers()
    {
        // >> ChapterRatingFlowStarter; RegisterFeatureHandlers

        // >> DynamicContentAreasSystemBuilder and the three selector builders

        // >> UserSettingsBackupSystemBuilder (ready; needs IMainLevels)
    }
}
