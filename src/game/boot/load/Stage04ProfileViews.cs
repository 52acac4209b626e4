namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 4: the screens of the player's profile.</summary>
    private void LoadProfileViews()
    {
        // >> ProfileViewsSystemBuilder
    }
}
