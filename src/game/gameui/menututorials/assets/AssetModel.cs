/*
 * Loads the menu tutorials' database, message box and highlight frame from fixed resource paths,
 * one load per call.
 */
namespace CorvaneModules.MenuTutorial.Assets;

/// <summary>Where the menu tutorials' own content is found.</summary>
public interface IAssetModel
{
    MenuTutorialDatabase? GetMenuTutorialDatabase();
    MenuTutorialMessage? GetMessage();
    MenuTutorialHighlight? GetHighlight();
}

/// <inheritdoc cref="IAssetModel"/>
public sealed class AssetModel : IAssetModel
{
    public const string DatabasePath = "MenuTutorial/MenuTutorialDatabase";
    public const string MessagePath = "MenuTutorial/Message";
    public const string HighlightPath = "MenuTutorial/Highlight";

    /// <summary>
    /// Null is allowed for: the engine then begins with no tutorials.
    /// </summary>
    public MenuTutorialDatabase? GetMenuTutorialDatabase() => Resources.Load<MenuTutorialDatabase>(DatabasePath);

    /// <summary>
    /// Given null instead of this template, a running tutorial shows no message box but still plays
    /// its steps.
    /// </summary>
    public MenuTutorialMessage? GetMessage() => Resources.Load<MenuTutorialMessage>(MessagePath);

    public MenuTutorialHighlight? GetHighlight() => Resources.Load<MenuTutorialHighlight>(HighlightPath);
}
