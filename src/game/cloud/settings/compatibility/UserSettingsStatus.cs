namespace CorvaneModules.UserSettings;

/// <summary>Whether the settings synchronise, and if not, which version of the game they need.</summary>
public sealed record CompatibilityStatus(bool IsSynchronizationEnabled, string? RequiredApplicationVersion);

/// <summary>The current compatibility and its changes.</summary>
public interface ICompatibilityStatus
{
    event Action<CompatibilityStatus> CompatibilityStatusUpdated;

    CompatibilityStatus GetCompatibilityStatus();
}

/// <summary>What the game may know of the state of the settings.</summary>
public interface IUserSettingsStatus : ICompatibilityStatus;

/// <inheritdoc/>
public sealed class UserSettingsStatus(ICompatibilityStatus compatibility) : IUserSettingsStatus
{
    public event Action<CompatibilityStatus> CompatibilityStatusUpdated
    {
        add => compatibility.CompatibilityStatusUpdated += value;
        remove => compatibility.CompatibilityStatusUpdated -= value;
    }

    public CompatibilityStatus GetCompatibilityStatus() => compatibility.GetCompatibilityStatus();
}
