using CorvaneModules.BriskUi;

namespace CorvaneModules.ProfileAvatars.Assets;

/// <summary>One avatar picture, found by the id that a profile stores.</summary>
public interface IAvatarSprite
{
    string Id { get; }

    UIAtlas? Atlas { get; }

    UIAtlas.Sprite? Sprite { get; }
}

/// <inheritdoc/>
[Authored]
public sealed class AvatarSprite : IAvatarSprite
{
    public static AvatarSprite Null { get; } = new();

    public string id = "";

    public UIAtlas? atlas;

    public string spriteName = "";

    public string Id => id;

    public UIAtlas? Atlas => atlas;

    public UIAtlas.Sprite? Sprite => atlas?.GetSprite(spriteName);

    /// <summary>The name of the picture within its atlas.</summary>
    public string SpriteName => spriteName;
}

/// <summary>Every avatar picture of the game, in the order they are offered, and the one shown for an unknown id.</summary>
[Authored]
public sealed class AvatarSpriteContainer : Asset
{
    public AvatarSprite defaultAvatarSprite = AvatarSprite.Null;

    public List<AvatarSprite> avatarSprites = [];

    public AvatarSprite GetAvatarSprite(string? id) =>
        avatarSprites.FirstOrDefault(sprite => string.Equals(sprite.id, id, StringComparison.Ordinal))
        ?? defaultAvatarSprite;

    public List<AvatarSprite> GetAllAvatarSprites() => avatarSprites;
}
