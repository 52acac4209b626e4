namespace Corvane;

/// <summary>A module's saved progress, which follows the player between devices.</summary>
public interface IPersistableState
{
    /// <summary>The store's way to the typed rule; <see cref="IPersistableState{T}"/> supplies it.</summary>
    void MergeFromCloud(IPersistableState newest, IPersistableState? last);
}

/// <summary>A saved state with its own rule for taking in the service's copy.</summary>
public interface IPersistableState<in T> : IPersistableState
    where T : class
{
    /// <summary>Folds a newer downloaded copy into this one.</summary>
    /// <param name="newest">The service's copy.</param>
    /// <param name="last">What both sides agreed on at the last synchronisation; null at the first download.</param>
    void MergeFromOther(T newest, T? last);

    void IPersistableState.MergeFromCloud(IPersistableState newest, IPersistableState? last) =>
        MergeFromOther((T)newest, (T?)last);
}
