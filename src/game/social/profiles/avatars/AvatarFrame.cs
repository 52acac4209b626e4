namespace CorvaneModules.ProfileAvatars.Assets;

/// <summary>A decoration drawn around an avatar, found by the id stored in the avatar's features.</summary>
public interface IAvatarFrame
{
    string Id { get; }

    SceneObject? FrameObject { get; }
}

/// <inheritdoc/>
[Authored]
public sealed class AvatarFrame : IAvatarFrame
{
    public string id = "";

    public SceneObject? frameObject;

    public string Id => id;

    public SceneObject? FrameObject => frameObject;
}

/// <summary>Every avatar frame, in display order, and the one drawn for an unknown id.</summary>
[Authored]
public sealed class AvatarFrameContainer : Asset
{
    public const string ResourceName = "AvatarFrameContainer";

    public AvatarFrame defaultAvatarFrame = new();

    public List<AvatarFrame> avatarFrames = [];

    public AvatarFrame DefaultAvatarFrame => defaultAvatarFrame;

    public AvatarFrame GetAvatarFrame(string? id) =>
        avatarFrames.FirstOrDefault(frame => string.Equals(frame.id, id, StringComparison.Ordinal))
        ?? defaultAvatarFrame;

    public List<AvatarFrame> GetAllAvatarFrames() => avatarFrames;
}
