namespace Moravel.Map;

/// <summary>Walks the area scene databases of every map, loading each again.</summary>
public interface IMapAreaSceneDatabaseIterator
{
    IEnumerable<MapAreaSceneDatabase> IterateSceneDatabases();
}
