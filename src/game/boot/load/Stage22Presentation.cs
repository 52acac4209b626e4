namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 22: the first screen, and where it leads.</summary>
    private void LoadPresentation()
    {
        // >> boot presentation flow and its done callback
    }
}
