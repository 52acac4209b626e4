using CorvaneModules.MenuTutorial;

namespace Moravel.Pending;

/// <summary>Stands where the menu tutorials will: none ever runs.</summary>
public sealed class PendingMenuTutorialModel : IMenuTutorialModel
{
    public bool Empty => true;
}
