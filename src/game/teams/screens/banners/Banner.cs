/*
 * Pairs a banner id with the atlas and sprite name that draw it.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBanners;

/// <inheritdoc/>
[Authored]
public sealed class Banner : IBanner
{
    /// <summary>No banner chosen.</summary>
    public static Banner Null { get; } = new();

    public string id = "";

    public UIAtlas? atlas;

    public string spriteName = "";

    public string Id => id;

    public UIAtlas? Atlas => atlas;

    /// <summary>
    /// Looked up on each read; null without an atlas.
    /// </summary>
    public UIAtlas.Sprite? Sprite => atlas?.GetSprite(spriteName);
}
