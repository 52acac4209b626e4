namespace Orvelind.Engine.Storage;

/// <summary>The folder that holds one player's saves, locked against a second instance while it is open.</summary>
public sealed class Profile : IDisposable
{
    private const string LockFileName = "profile.lock";
    private const string PreferenceFileName = "preferences.json";

    private readonly FileStream instanceLock;
    private readonly PreferenceStore store;

    private Profile(string folder, FileStream instanceLock, PreferenceStore store)
    {
        Folder = folder;
        this.instanceLock = instanceLock;
        this.store = store;
    }

    /// <summary>The open profile; null in tools and tests that never open one.</summary>
    // A new process has no profile open: the one left open is released, as a game that ends releases it.
    static Profile() => StaticState.Register(typeof(Profile), () => Current?.Dispose());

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
    /// <param name="writer">How the preferences reach the disk; a test gives one that stalls as a hung disk would.</param>
    /// <exception cref="ProfileException">The folder is in use or unwritable, or no saved copy can be read.</exception>
    public static Profile Open(string? folder = null, FileWriter? writer = null)
    {
        folder = Path.GetFullPath(folder ?? DefaultFolder);
        var instanceLock = Lock(folder);
        PreferenceStore store;
        try
        {
            store = new PreferenceStore(new PreferenceFile(Path.Combine(folder, PreferenceFileName), writer));
        }
        catch
        {
            instanceLock.Dispose();
            throw;
        }
        PreferenceStore.Current = store;
        Application.PersistentDataPath = folder;
        return Current = new Profile(folder, instanceLock, store);
    }

    /// <summary>
    /// Releases the folder without saving, so that leaving after a failure cannot store a broken state. What was
    /// saved already reaches the disk first, so that the next one to open the folder finds it; a disk that does not
    /// answer within <see cref="PreferenceStore.ExitPatience"/> keeps the folder locked until the write is over or
    /// the process ends, so that no other game reads the folder while the write may still land.
    /// </summary>
    public void Dispose()
    {
        var written = store.WaitUntilWritten(PreferenceStore.ExitPatience);
        if (Current == this)
        {
            Current = null;
            PreferenceStore.Current = new PreferenceStore();
        }
        if (written)
            instanceLock.Dispose();
        else
            store.Written.ContinueWith(_ => instanceLock.Dispose(), TaskScheduler.Default);
    }

    // The system drops the lock when the process ends, however it ends, so a crash leaves nothing to clean up.
    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, LockFileName);
        FileStream instanceLock;
        try
        {
            Directory.CreateDirectory(folder);
            instanceLock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new ProfileException(
                $"Orvelind is already running with the profile in {folder}.",
                error,
                inUse: true
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(folder, error);
        }
        // A lock file that may be written says nothing of its folder, where every save makes a file of its own.
        try
        {
            File.Create(Path.Combine(folder, LockFileName + ".probe"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            instanceLock.Dispose();
            throw Unwritable(folder, error);
        }
        return instanceLock;
    }

    // What the system says of a lock that another process holds: flock's EWOULDBLOCK on Unix, a sharing or lock
    // violation on Windows. A read-only disk or a folder without the right to write says something else.
    private static bool IsHeldElsewhere(IOException error) =>
        OperatingSystem.IsWindows() ? (error.HResult & 0xFFFF) is 0x20 or 0x21
        : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? error.HResult == 35
        : error.HResult == 11;

    private static ProfileException Unwritable(string folder, Exception error) =>
        new(
            $"The profile folder {folder} cannot be written to, so the game could not keep your progress there: "
                + $"{error.Message.TrimEnd('.')}. Make the folder writable, or start the game with --profile and "
                + "one that is.",
            error
        );
}
