using CorvaneModules.BriskUi;

namespace CorvaneModules.BonusLevels;

/// <summary>Names the sprites of the bonus frame that shimmer.</summary>
[Authored]
public sealed class BonusLevelSprites : Component
{
    public List<UISprite> shimmerSprites = [];
}
