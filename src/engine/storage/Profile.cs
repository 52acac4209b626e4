namespace Orvelind.Engine.Storage;

/// <summary>The folder that holds one player's saves, locked against a second instance while it is open.</summary>
public sealed class Profile : IDisposable
{
    private const string LockFileName = "profile.lock";
    private const string PreferenceFileName = "preferences.json";

    private readonly FileStream instanceLock;

    private Profile(string folder, FileStream instanceLock)
    {
        Folder = folder;
        this.instanceLock = instanceLock;
    }

    /// <summary>The open profile; null in tools and tests that never open one.</summary>
    public static Profile? Current { get; private set; }

    public static string DefaultFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Application.ProductName
        );

    public string Folder { get; }

    /// <summary>Creates the folder if need be, locks it and makes it the home of preferences and persistent files.</summary>
    /// <exception cref="ProfileException">The folder is in use or unwritable, or no saved copy can be read.</exception>
    public static Profile Open(string? folder = null)
    {
        folder = Path.GetFullPath(folder ?? DefaultFolder);
        var instanceLock = Lock(folder);
        try
        {
            PreferenceStore.Current = new PreferenceStore(new PreferenceFile(Path.Combine(folder, PreferenceFileName)));
        }
        catch
        {
            instanceLock.Dispose();
            throw;
        }
        Application.PersistentDataPath = folder;
        return Current = new Profile(folder, instanceLock);
    }

    /// <summary>Releases the folder without saving, so that leaving after a failure cannot store a broken state.</summary>
    public void Dispose()
    {
        if (Current == this)
        {
            Current = null;
            PreferenceStore.Current = new PreferenceStore();
        }
        instanceLock.Dispose();
    }

    // The system drops the lock when the process ends, however it ends, so a crash leaves nothing to clean up.
    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, LockFileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new ProfileException(
                $"Orvelind is already running with the profile in {folder}.",
                error,
                inUse: true
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ProfileException($"The profile folder {folder} cannot be written to: {error.Message}", error);
        }
    }
}
