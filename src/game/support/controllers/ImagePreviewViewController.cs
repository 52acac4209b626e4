/*
 * Carries a picture from the player's device to a support message, with the preview view at the
 * centre. Select passes the name and permission checks and reaches the image selector, whose
 * callback puts the texture into the view. Upload hands that texture to the uploader, and its
 * success builds the message that messageUploadFiber submits. The callbacks can come after the
 * preview has closed, so they check the view before touching it. Closing cancels the upload and
 * ends the fiber.
 */
using CorvaneModules.Localization;
using CorvaneModules.UserSupport.Cloud;
using CorvaneModules.UserSupport.ImageUploading;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>
/// Sends a picture to support: the player's name first when support does not know it yet, the permission, the
/// picker, the picked picture, then its upload and a message that carries its address.
/// </summary>
public sealed class ImagePreviewViewController(
    IConversationsViewMediator viewMediator,
    IImageSelector imageSelector,
    IImageUploader imageUploader,
    IConversationRequests requests,
    IFiber messageUploadFiber,
    IUser user
) : IUIViewController
{
    public const string ImageMessage = "This is a message containing an image link.";

    private IImageUploadPreviewView? view;
    private IRejectedPermissionRequestView? rejectedPermissionRequestView;
    private IUserInformationInputView? userInformationInputView;

    public event Action ViewClosed = delegate { };

    public bool IsShowing => view is { IsOpen: true };

    public void ShowView()
    {
        view = viewMediator.ShowImagePreviewView();
        view.Upload += OnUpload;
        view.Select += SelectImage;
        view.Closed += OnClosed;
        view.HideProgress();
        view.Show();
    }

    private void SelectImage()
    {
        if (string.IsNullOrEmpty(user.Name))
            AskForName();
        else
            PickOrAskForPermission();
    }

    /// <summary>The name first, in one dialogue however often the button is pressed while it is up.</summary>
    private void AskForName()
    {
        if (userInformationInputView is { IsOpen: true })
            return;
        var input = viewMediator.ShowUserInformationInputView();
        userInformationInputView = input;
        // Submitting goes straight on to the picker, so the player need not press select again;
        // closing the dialogue only closes it, and no picking follows.
        input.Submit += name =>
        {
            user.Name = name;
            input.Close(0);
            PickOrAskForPermission();
        };
        input.Closed += () => input.Close(0);
        input.Show(user.Name);
    }

    private void PickOrAskForPermission()
    {
        // Set before the branches, so it is in place whichever way the picker is reached. It is
        // assigned, not added, so pressing select three times still gives one call for a picture.
        imageSelector.OnImageLoadedCallback = OnImageLoaded;
        if (imageSelector.HasLoadImagePermission())
            imageSelector.Select();
        else if (imageSelector.ShouldAskForPermission())
            imageSelector.AskForPermission();
        else
            ShowRejectedPermissionRequestView();
    }

    private void ShowRejectedPermissionRequestView()
    {
        rejectedPermissionRequestView = viewMediator.ShowRejectedPermissionRequestView();
        rejectedPermissionRequestView.GoToNativeSettingsClicked += imageSelector.OpenNativePermissions;
        // The handler is detached through the field, which is therefore cleared last.
        rejectedPermissionRequestView.Closed += () =>
        {
            rejectedPermissionRequestView.GoToNativeSettingsClicked -= imageSelector.OpenNativePermissions;
            rejectedPermissionRequestView.Close();
            rejectedPermissionRequestView = null;
        };
    }

    // A picture picked after the preview closed has nowhere to go.
    private void OnImageLoaded(Texture texture)
    {
        // IsShowing is true only with a view, which the null-forgiving access relies on. Otherwise
        // no view takes the texture, so it is destroyed here.
        if (IsShowing)
            view!.SetImage(texture);
        else
            texture.Destroy();
    }

    private void OnUpload()
    {
        if (view?.GetImage() is not { } image)
            return;
        view.ShowProgress();
        // Both callbacks capture this texture: success needs its size and name, and failure puts
        // the same picture back.
        imageUploader.Upload(image, url => OnUploadComplete(url, image), error => OnUploadFailed(image, error));
    }

    /// <summary>The storage's words in an alert; the picture stays, to be sent again.</summary>
    private void OnUploadFailed(Texture image, string error)
    {
        Log.Info("UserSupport", () => $"A picture could not be sent: {error}");
        var alert = viewMediator.ShowAlertView();
        alert.Show(string.IsNullOrEmpty(error) ? L.Get("Something went wrong") : error);
        // The alert appears even when the preview has closed; only the changes to the preview are
        // skipped.
        if (!IsShowing)
            return;
        view!.HideProgress();
        view.SetImage(image);
    }

    /// <summary>
    /// The file name joins the picture's name, a hyphen and a new 36-character GUID, so the same
    /// picture sent twice gets two different names.
    /// </summary>
    private void OnUploadComplete(string url, Texture image)
    {
        Log.Info("UserSupport", () => $"A picture of {image.Width}x{image.Height} went to support.");
        var message = new SubmitMessageData
        {
            Name = user.Name,
            Message = L.Get(ImageMessage),
            Files =
            [
                new UploadedFile
                {
                    Url = url,
                    FileType = AmazonUploadRequest.ContentType,
                    FileName = image.Name + "-" + Guid.NewGuid().ToString("D"),
                },
            ],
        };
        // Runs on its own fiber, not in the shared pool, so that OnClosed can end it.
        messageUploadFiber.Start(Submitting(message));
    }

    private IEnumerator Submitting(SubmitMessageData message)
    {
        yield return requests.SubmitMessage(message);
        // The view may have gone while the message was on its way, and is then left alone.
        if (view is not { Exists: true })
            yield break;
        view.HideProgress();
        view.Hide();
    }

    private void OnClosed()
    {
        imageUploader.CancelUpload();
        messageUploadFiber.Terminate();
        ViewClosed();
    }
}
