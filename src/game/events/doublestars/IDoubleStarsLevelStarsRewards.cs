using CorvaneModules.MainLevels;

namespace CorvaneModules.DoubleStars;

/// <summary>Gives two stars for a win while double stars are active.</summary>
public interface IDoubleStarsLevelStarsRewards : ILevelStarsRewards;
