using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.UserSettings;

/// <summary>Remembers the user whose cloud copy the local tables were last merged with or replaced by.</summary>
public interface IUserStore
{
    void SetAttachedUserId(string? userId);

    string? GetAttachedUserId();
}

/// <inheritdoc/>
public sealed class UserStore(ILocalStorageObject<UserStore.Data> storage) : IUserStore
{
    private readonly Data data = storage.Load() ?? new();

    public void SetAttachedUserId(string? userId)
    {
        data.AttachedUserId = userId;
        storage.Save(data);
    }

    public string? GetAttachedUserId() => data.AttachedUserId;

    /// <summary>The stored form.</summary>
    public sealed class Data
    {
        [JsonSerializable("attachedUserId")]
        public string? AttachedUserId { get; set; }
    }
}
