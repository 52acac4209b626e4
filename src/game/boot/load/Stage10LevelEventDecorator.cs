namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 10: adds the player's level to every event.</summary>
    private void LoadLevelEventDecorator()
    {
        // >> MainLevelsEventDecorator
    }
}
