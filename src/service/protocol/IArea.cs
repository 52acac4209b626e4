namespace Orvelind.Service;

/// <summary>
/// A group of endpoints with the tables behind them, which it brings up to date with <see cref="Database.Migrate"/>
/// as it is made.
/// </summary>
internal interface IArea
{
    void Map(Routes routes);
}
