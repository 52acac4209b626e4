namespace Match3.Logic;

/// <summary>The levels at which each power piece is introduced.</summary>
[Authored]
public sealed class UserExperienceSettings : Asset
{
    public int RocketUnlockLevel = 2;

    public int BombUnlockLevel = 3;

    public int MagicUnlockLevel = 4;

    /// <summary>The group size that makes the strongest power piece known at this level; 0 means no cap.</summary>
    public int FindMaxMatchGroupSize(int levelNumber) =>
        levelNumber switch
        {
            < 1 => 0,
            _ when levelNumber >= MagicUnlockLevel => 9,
            _ when levelNumber >= BombUnlockLevel => 7,
            _ when levelNumber >= RocketUnlockLevel => 5,
            _ => 4,
        };
}
