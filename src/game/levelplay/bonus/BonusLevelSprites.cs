using CorvaneModules.BriskUi;

namespace CorvaneModules.BonusLevels;

/// <summary>Names the sprites of the bonus frame that shimmer.</summary>
public sealed class BonusLevelSprites : Component
{
    [Authored]
    public List<UISprite> shimmerSprites = [];
}
