namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 8: when the first menu tutorials are due.</summary>
    private void LoadMenuTutorialConditions()
    {
        // >> IntroCompleted, FirstLevelCompleted
    }
}
