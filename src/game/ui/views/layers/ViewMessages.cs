namespace CorvaneModules.BriskUi;

/// <summary>The names of the methods through which the components of a view learn what happens to it.</summary>
public static class ViewMessages
{
    public const string WillAppear = "ViewWillAppear";
    public const string DidAppear = "ViewDidAppear";
    public const string WillDisappear = "ViewWillDisappear";
    public const string DidDisappear = "ViewDidDisappear";
    public const string GotFocus = "ViewGotFocus";
    public const string LostFocus = "ViewLostFocus";
    public const string ScreenSizeChanged = "ScreenSizeChanged";

    /// <summary>Sent around a new layout of an open view, for parts that are away from their place.</summary>
    public const string WillResize = "ViewWillResize";

    /// <inheritdoc cref="WillResize"/>
    public const string DidResize = "ViewDidResize";
}
