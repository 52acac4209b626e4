namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 16: the game board's handler and the settings screen.</summary>
    private void LoadBoardAndSettings()
    {
        // >> GameBoardLifecycleHandler

        // >> support (pending), SettingsSystemBuilder
    }
}
