namespace Moravel.Booting;

/// <summary>
/// One stage of the boot load. It reads the bootstrapper's results and the records of the stages before it, which it
/// takes in its constructor, and returns a record of what the stages after it may use; nothing else is shared.
/// </summary>
internal abstract class BootStage(Boot boot)
{
    protected Boot Boot => boot;

    protected T Result<T>() => boot.GetBuildResult<T>();
}
