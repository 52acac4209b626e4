/*
 * Answers the player picture widgets for avatars of type "game", taking pictures from the sprite
 * provider and decorations from the frame provider.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.UserImages;

namespace CorvaneModules.ProfileAvatars;

/// <summary>Draws the game's own avatar pictures, and every frame, into player pictures.</summary>
public sealed class ProfileAvatarProvider(IAvatarSpriteProvider sprites, IAvatarFrameProvider frames)
    : IUserImageProvider,
        IUserImageFrameProvider
{
    public const string AvatarType = "game";

    public string Type => AvatarType;

    /// <summary>
    /// Being an iterator, it draws nothing until it is run, and then finishes without waiting a
    /// frame.
    /// </summary>
    public IEnumerator UpdateUserImage(string? id, IUserImageWidget widget)
    {
        var sprite = sprites.GetAvatarSprite(id);
        if (sprite == Assets.AvatarSprite.Null || sprite.Atlas is null)
            widget.ShowDefault();
        else
            widget.ShowSprite(sprite.Atlas, sprite.SpriteName);
        yield break;
    }

    public void BringBackPictures()
    {
        // Pictures can share an atlas, so each atlas is visited once; a picture without one adds a
        // null, which the loop below treats as having no materials.
        foreach (var atlas in sprites.GetAllAvatarSprites().Select(sprite => sprite.Atlas).Distinct())
        foreach (var material in atlas?.Materials ?? [])
            material?.MainTexture?.BringBack();
    }

    public void BringBackFrames()
    {
        foreach (var frame in frames.GetAllAvatarFrames())
            if (frame.FrameObject is { } tree && tree.IsAlive())
                ViewReadying.BringBackPictures(tree);
    }

    /// <summary>
    /// The frame container answers an unknown id with its default frame, so such an id counts as
    /// supported too.
    /// </summary>
    public bool SupportsFrame(string? frameId) => frames.GetAvatarFrame(frameId) is not null;

    public void UpdateUserImageFrame(string? frameId, IUserImageWidget widget) =>
        widget.ShowFrame((frames.GetAvatarFrame(frameId) ?? frames.GetDefaultAvatarFrame())?.FrameObject);
}
