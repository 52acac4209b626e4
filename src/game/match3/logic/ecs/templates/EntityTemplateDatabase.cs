namespace ECS;

/// <summary>Finds the template of a piece kind.</summary>
public interface IEntityTemplateDatabase
{
    IEnumerable<(string Id, EntityTemplate Template)> IterateEntities();

    EntityTemplate? FindTemplate(string? id);

    void CreateCache(bool forceRebuild);
}

/// <summary>The catalogue of all piece kinds.</summary>
[Authored]
public sealed class EntityTemplateDatabase : Asset, IEntityTemplateDatabase
{
    public const string ResourcePath = "PieceDatabase";

    /// <summary>Where the looks that the templates name lie, with the skeletons that they are made of.</summary>
    public static readonly string[] LookFolders = ["Looks/", "LookParts/"];

    /// <summary>The folder that design tools look for templates in.</summary>
    public string PathToTemplates = "";

    [Authored]
    public List<TemplateEntry> Templates { get; set; } = [];

    public IEnumerable<(string Id, EntityTemplate Template)> IterateEntities() =>
        Templates.Select(entry => (entry.Id, entry.Template));

    public EntityTemplate? FindTemplate(string? id)
    {
        foreach (var entry in Templates)
            if (entry.Id == id)
                return entry.Template;
        return null;
    }

    public void CreateCache(bool forceRebuild)
    {
        foreach (var entry in Templates)
            entry.Template.CreateCache(forceRebuild);
    }

    public List<string> GetPieceTypesWithComponent<T>()
        where T : IComponent =>
        [.. Templates.Where(entry => entry.Template.HasComponent<T>()).Select(entry => entry.Id)];

    /// <summary>A piece kind id and its template.</summary>
    [Authored]
    public sealed class TemplateEntry
    {
        public string Id = "";

        public EntityTemplate Template = null!;
    }
}
