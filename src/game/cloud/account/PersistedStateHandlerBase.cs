using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.UserAccounts;

/// <summary>
/// A registration's stored state, the device's or the user's, loaded once when the handler is made and saved whole at
/// each change, so that what is stored is always one state that was held in memory.
/// </summary>
public abstract class PersistedStateHandlerBase<TState>(ILocalStorageObject<TState> storage)
{
    protected TState State { get; } = storage.Load();

    protected void Change(Action<TState> change)
    {
        change(State);
        storage.Save(State);
    }
}
