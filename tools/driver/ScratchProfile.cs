namespace Orvelind.Tools.Driver;

/// <summary>A profile folder for one run, so that no script touches the player's own saves.</summary>
public sealed class ScratchProfile : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("orvelind-").FullName;

    /// <summary>Whether the folder stays when the run is over, as it does once a run has failed in it.</summary>
    public bool Kept { get; set; }

    public void Dispose()
    {
        if (Kept)
            return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Something still writes there; the system clears its temporary folder in time.
        }
    }
}
