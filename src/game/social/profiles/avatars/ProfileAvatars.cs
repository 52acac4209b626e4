using CorvaneModules.ProfileAvatars.Assets;

namespace CorvaneModules.ProfileAvatars;

/// <summary>The avatar pictures that can be chosen and the frames that exist.</summary>
public interface IProfileAvatars
{
    List<AvatarSprite> GetAllAvatarSprites();

    List<AvatarFrame> GetAllAvatarFrames();
}

/// <inheritdoc/>
public sealed class ProfileAvatars(IAvatarSpriteProvider sprites, IAvatarFrameProvider frames) : IProfileAvatars
{
    public List<AvatarSprite> GetAllAvatarSprites() => sprites.GetAllAvatarSprites();

    public List<AvatarFrame> GetAllAvatarFrames() => frames.GetAllAvatarFrames();
}

/// <summary>The avatar pictures, once their bundle is in.</summary>
public interface IAvatarSpriteProvider
{
    /// <summary><see cref="AvatarSprite.Null"/> while the pictures are not downloaded.</summary>
    AvatarSprite GetAvatarSprite(string? id);

    List<AvatarSprite> GetAllAvatarSprites();
}

/// <inheritdoc/>
public sealed class AvatarSpriteProvider(IProfileAvatarAssetsFactory assets) : IAvatarSpriteProvider
{
    private AvatarSpriteContainer? container;

    public AvatarSprite GetAvatarSprite(string? id) => Container()?.GetAvatarSprite(id) ?? AvatarSprite.Null;

    public List<AvatarSprite> GetAllAvatarSprites() => Container()?.GetAllAvatarSprites() ?? [];

    private AvatarSpriteContainer? Container() =>
        assets.AreAssetsReady ? container ??= assets.GetAvatarSpriteContainer() : null;
}

/// <summary>The avatar frames, which are built into the game.</summary>
public interface IAvatarFrameProvider
{
    AvatarFrame? GetAvatarFrame(string? id);

    AvatarFrame? GetDefaultAvatarFrame();

    List<AvatarFrame> GetAllAvatarFrames();
}

/// <inheritdoc/>
public sealed class AvatarFrameProvider(IProfileAvatarAssetsFactory assets) : IAvatarFrameProvider
{
    private AvatarFrameContainer? container;

    public AvatarFrame? GetAvatarFrame(string? id) => Container()?.GetAvatarFrame(id);

    public AvatarFrame? GetDefaultAvatarFrame() => Container()?.DefaultAvatarFrame;

    public List<AvatarFrame> GetAllAvatarFrames() => Container()?.GetAllAvatarFrames() ?? [];

    private AvatarFrameContainer? Container() => container ??= assets.GetAvatarFrameContainer();
}
