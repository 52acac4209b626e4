namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 9: the events of level play.</summary>
    private void LoadLevelAnalytics()
    {
        // >> LevelPlayingSystemBuilder.BuildAnalytics
    }
}
