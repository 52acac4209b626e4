using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.ViewComponents;

/// <summary>The look of the warning that a themed event ends soon, added on its template by the game.</summary>
public interface IThemedStoryTimerWarningExtension
{
    void Initialize(bool warningIsActive, bool isFirstWarning);
}

/// <summary>Where a themed event warns that it ends soon; the first warning of an instance is told apart.</summary>
public sealed class ThemedStoryTimerWarning : ExtensibleVisual<IThemedStoryTimerWarningExtension>
{
    public void Initialize(bool warningIsActive, bool isFirstWarning) =>
        Extension?.Initialize(warningIsActive, isFirstWarning);
}
