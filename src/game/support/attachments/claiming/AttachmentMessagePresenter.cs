/*
 * Opens the dialog when the enumerator is first stepped, and ends when it has been closed.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;

namespace Moravel.UserSupportAttachments;

/// <summary>Shows one "Ok" dialog and waits until the player closes it.</summary>
public sealed class AttachmentMessagePresenter(IBasicDialogViewController basicDialogViewController)
    : IAttachmentMessagePresenter
{
    public IEnumerator ShowMessage(string localizedTitle, string localizedMessageText)
    {
        var view = basicDialogViewController.ShowBasicDialogView(localizedTitle, localizedMessageText, L.Get("Ok"));
        // The result holder is thrown away, since with a single button only the closing matters.
        yield return basicDialogViewController.WaitForClosingResult(view, new EnumeratorResult<object>());
    }
}
