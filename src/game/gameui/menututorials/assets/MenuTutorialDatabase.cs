namespace CorvaneModules.MenuTutorial;

/// <summary>A set of menu tutorials, in the order in which they are offered.</summary>
public interface IMenuTutorialDatabase
{
    IEnumerable<IMenuTutorialDefinition> Tutorials { get; }
}

/// <inheritdoc cref="IMenuTutorialDatabase"/>
[Authored]
public sealed class MenuTutorialDatabase : Asset, IMenuTutorialDatabase
{
    public List<MenuTutorialDefinition> tutorials = [];

    public IEnumerable<IMenuTutorialDefinition> Tutorials => tutorials;
}
