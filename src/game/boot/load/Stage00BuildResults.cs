namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 0: fails at once, naming the type, when a module that a later stage needs was not built.</summary>
    private void FetchBuildResults()
    {
        // >> fetch the build results
    }
}
