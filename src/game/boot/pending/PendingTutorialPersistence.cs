using CorvaneModules.ViewTutorials;

namespace Moravel.Pending;

/// <summary>Stands where the view tutorials will: no tutorial has been completed.</summary>
public sealed class PendingTutorialPersistence : ITutorialPersistence
{
    public bool HasCompletedTutorial(string id) => false;
}
