using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.ViewComponents;

/// <summary>
/// A titled button of the support views, the kit's button under the name the support templates give it, so that
/// their buttons are found and restyled as one set.
/// </summary>
public sealed class SubmitButton : ButtonWithTitle;
