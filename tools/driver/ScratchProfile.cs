namespace Orvelind.Tools.Driver;

/// <summary>A profile folder for one run, so that no script touches the player's own saves.</summary>
public sealed class ScratchProfile : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("orvelind-").FullName;

    public void Dispose()
    {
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
