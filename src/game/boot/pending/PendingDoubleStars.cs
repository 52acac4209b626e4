using CorvaneModules.DoubleStars;
using CorvaneModules.MainLevels;

namespace Moravel.Pending;

/// <summary>Stands where double stars will: the bonus is never on, so a win gives one star and the star button is never held back.</summary>
public sealed class PendingDoubleStars : LevelStarsRewards, IDoubleStarsLevelStarsRewards
{
    public bool IsActive() => false;
}
