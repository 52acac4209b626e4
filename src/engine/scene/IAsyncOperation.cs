namespace Orvelind.Engine;

/// <summary>Work that the engine finishes in its own time, such as a download or a load; a fiber can yield it.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}
