namespace Orvelind.Service;

/// <summary>
/// A group of endpoints with the tables behind them. Its constructor brings its tables up to date with
/// <see cref="Database.Migrate"/>.
/// </summary>
internal interface IArea
{
    void Map(Routes routes);
}
