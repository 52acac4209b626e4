using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.BackupLogging;

/// <summary>How applying support's backup went, kept on the device from just before the game closes until the service knows.</summary>
public sealed class BackupRestoreStatus
{
    public const string Key = "BackupRestoreStatus";

    public enum StatusFlag
    {
        Default = 0,
        Success = 1,
        Failed = 2,
    }

    [JsonSerializable("status")]
    public StatusFlag Status { get; set; } = StatusFlag.Default;

    /// <summary>The message that carried the backup.</summary>
    [JsonSerializable("message")]
    public Message? Message { get; set; }
}
