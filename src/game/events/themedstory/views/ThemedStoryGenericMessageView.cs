using CorvaneModules.BriskUi;

namespace CorvaneModules.ThemedStoryEvent.Views;

/// <summary>Kept so that older templates still load; it shows nothing of its own.</summary>
[Obsolete("Use the dialog of the flow that needs a message.")]
public sealed class ThemedStoryGenericMessageView : UIView;
