/*
 * Serves a level design tool with copies of its helper objects and with a view of the game's
 * pieces in which some are replaced. The view, EditorPieceDatabase, wraps pieceDatabase and
 * consults substituteTemplates at each enumeration, so it stores no pieces of its own. It is
 * reached through PieceDatabase and kept in a static field, whereas the Create methods copy the
 * templates of the instance they are called on. The template fields start as null, so the asset
 * has to supply them before these methods are of use.
 */
using System.Diagnostics.CodeAnalysis;
using ECS;
using Match3.Visuals;
using Orvelind.Engine.Graphics;

namespace Match3.Editor;

/// <summary>What a level design tool needs to show and edit boards: its pieces, markers, keys and switches.</summary>
[Authored]
public sealed class LevelEditorSettings : Asset
{
    public const string SETTINGS_PATH = "LevelEditor/LevelEditorSettings";

    /// <summary>
    /// Static, so all settings instances share it: once it is set, PieceDatabase no longer consults
    /// the pieces or substitutes of another instance.
    /// </summary>
    private static EditorPieceDatabase? editorPieceDatabase;

    public EntityTemplateDatabase pieceDatabase = null!;

    public SceneObject visualLevelSimulation = null!;

    public SceneObject cursorTemplate = null!;

    public SceneObject arrowTemplate = null!;

    public SceneObject fingerTemplate = null!;

    public SceneObject regionTemplate = null!;

    public TestLevelBoot testLevelBootTemplate = null!;

    public SubstituteEntityTemplate[] substituteTemplates = [];

    public List<string> autoGoalIgnoredTypes = [];

    public string levelEditorExtensionClass = "";

    /// <summary>Made once per run, from the settings that are asked first.</summary>
    public IEntityTemplateDatabase PieceDatabase =>
        editorPieceDatabase ??= new EditorPieceDatabase(pieceDatabase, this);

    [Authored]
    public LevelEditorKeys? Keys { get; private set; }

    [Authored]
    public Texture? CellTexture { get; private set; }

    [Authored]
    public string LevelDatabasesScanRoot { get; private set; } = "";

    [Authored]
    public string LevelGroupAssetScanRoot { get; private set; } = "";

    [Authored]
    public List<string> ExcludeTypeFromGoalPicker { get; private set; } = [];

    [Authored]
    public bool AllowEditorSceneDragging { get; private set; }

    [Authored]
    public bool ShowHealthPermutations { get; private set; } = true;

    [Authored]
    public bool ShowColorPermutations { get; private set; } = true;

    /// <summary>
    /// Gives null when the template object has no VisualLevelSimulationBase, so callers must check
    /// the result.
    /// </summary>
    public VisualLevelSimulationBase? CreateVisualLevelSimulation() =>
        visualLevelSimulation.Get<VisualLevelSimulationBase>() is { } board ? Template.Copy(board) : null;

    public Transform CreateCursor() => Template.Copy(cursorTemplate).Transform;

    public Transform CreateArrow() => Template.Copy(arrowTemplate).Transform;

    public Transform CreateFinger() => Template.Copy(fingerTemplate).Transform;

    public Transform CreateRegion() => Template.Copy(regionTemplate).Transform;

    public TestLevelBoot CreateTestLevelBoot() => Template.Copy(testLevelBootTemplate);

    public bool IsTypeIgnoredForAutomaticGoals(string id) => autoGoalIgnoredTypes.Contains(id);

    /// <summary>The game's pieces with the design tool's substitutes in their place; changes to those apply at once.</summary>
    public sealed class EditorPieceDatabase(
        EntityTemplateDatabase originalDatabase,
        LevelEditorSettings levelEditorSettings
    ) : IEntityTemplateDatabase
    {
        /// <summary>
        /// Order and ids stay those of the game's database. A substitute whose id that database
        /// lacks does not show up, because only existing entries are swapped.
        /// </summary>
        public IEnumerable<(string Id, EntityTemplate Template)> IterateEntities() =>
            originalDatabase
                .IterateEntities()
                .Select(entry => TryFindSubstitute(entry.Id, out var substitute) ? (entry.Id, substitute) : entry);

        /// <summary>
        /// Searches the swapped entries, so a substitute wins here too. Without a match,
        /// FirstOrDefault yields an empty tuple, whose Template is null.
        /// </summary>
        public EntityTemplate? FindTemplate(string? id) =>
            IterateEntities().FirstOrDefault(entry => entry.Id == id).Template;

        public void CreateCache(bool forceRebuild)
        {
            foreach (var (_, template) in IterateEntities())
                template.CreateCache(forceRebuild);
        }

        /// <summary>
        /// The first entry with the id decides: if its template is unset, the result is false and
        /// the game's piece stays, even if a later entry with that id has one.
        /// </summary>
        public bool TryFindSubstitute(string id, [NotNullWhen(true)] out EntityTemplate? substitute)
        {
            substitute = Array.Find(levelEditorSettings.substituteTemplates, entry => entry.id == id)?.template;
            return substitute is not null;
        }
    }
}

/// <summary>The template that the design tool shows for a piece kind instead of the game's.</summary>
[Authored]
public sealed class SubstituteEntityTemplate
{
    public string id = "";

    public EntityTemplate template = null!;
}
