using CorvaneModules.MainLevels;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Gives two stars for a win while double stars are active.</summary>
public interface IDoubleStarsLevelStarsRewards : ILevelStarsRewards;
