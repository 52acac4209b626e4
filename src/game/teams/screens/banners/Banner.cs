using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBanners;

/// <inheritdoc/>
public sealed class Banner : IBanner
{
    /// <summary>No banner chosen.</summary>
    public static Banner Null { get; } = new();

    [Authored]
    public string id = "";

    [Authored]
    public UIAtlas? atlas;

    [Authored]
    public string spriteName = "";

    public string Id => id;

    public UIAtlas? Atlas => atlas;

    public UIAtlas.Sprite? Sprite => atlas?.GetSprite(spriteName);
}
