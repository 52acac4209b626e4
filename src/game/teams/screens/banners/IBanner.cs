using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBanners;

/// <summary>The picture of a team, found by the id that the team stores.</summary>
public interface IBanner
{
    string Id { get; }
    UIAtlas? Atlas { get; }
    UIAtlas.Sprite? Sprite { get; }
}
