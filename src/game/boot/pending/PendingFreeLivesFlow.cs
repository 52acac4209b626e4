using CorvaneModules.GameCore.Lives;

namespace Moravel.Pending;

/// <summary>Without teams there is nobody to ask for lives.</summary>
public sealed class PendingFreeLivesFlow : IFreeLivesFlow
{
    public bool IsAvailable() => false;

    public bool IsRunning() => false;

    public void Run() { }
}
