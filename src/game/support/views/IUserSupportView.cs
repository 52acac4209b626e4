using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>What the controllers ask of any support view they hold, whichever screen it is.</summary>
public interface IUserSupportView
{
    /// <summary>Whether the view's object is still there: a view that was closed and let go answers false.</summary>
    bool Exists => this is EngineObject view && view.IsAlive();

    /// <summary>Whether the view is up: still there and not closing.</summary>
    bool IsOpen => this is UIView { IsClosing: false } view && view.IsAlive();
}
