namespace CorvaneModules.ProfileSynchronization;

/// <summary>A name and an avatar for a profile that is made without asking the player.</summary>
public interface IDefaultProfileFactory
{
    string GetDefaultProfileName();

    Avatar GetDefaultProfileAvatar();
}

/// <summary>The names and game avatars that a profile made without the player's input draws from.</summary>
[Authored]
public sealed class DefaultProfileData : Asset, IDefaultProfileFactory
{
    public const string ResourceName = "DefaultProfileData";

    public string defaultProfileAvatarType = "game";

    [Required]
    public List<string> defaultProfileAvatarIds = [];

    [Required]
    public List<string> defaultProfileNames = [];

    public string GetDefaultProfileName() => Draw(defaultProfileNames);

    public Avatar GetDefaultProfileAvatar() =>
        new() { Type = defaultProfileAvatarType, Id = Draw(defaultProfileAvatarIds) };

    private static string Draw(List<string> entries) =>
        entries.Count > 0
            ? entries[SharedRandom.Range(0, entries.Count)]
            : throw new InvalidOperationException($"{ResourceName} lists no entries to choose a default from.");
}

/// <summary>The profile module's built-in resources.</summary>
public interface IProfileSynchronizationAssetModelResources
{
    /// <summary>Null when the game carries no default profile data.</summary>
    IDefaultProfileFactory? GetDefaultProfileFactory();
}

/// <inheritdoc/>
public sealed class ProfileSynchronizationAssetModelResources : IProfileSynchronizationAssetModelResources
{
    public IDefaultProfileFactory? GetDefaultProfileFactory() =>
        Resources.Load<DefaultProfileData>(DefaultProfileData.ResourceName);
}
