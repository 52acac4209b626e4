using CorvaneModules.BriskUi;
using CorvaneModules.Facebook.Sdk;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Web;

namespace CorvaneModules.Facebook.Local;

/// <summary>The local SDK's request dialog: the message, and the friends it may go to, each with a picture and a tick.</summary>
public sealed class LocalFacebookRequestDialog : UIView
{
    [Authored]
    private UILabel heading = null!;

    [Authored]
    private UILabel message = null!;

    [Authored]
    private UILabel empty = null!;

    [Authored]
    private SceneObject friends = null!;

    private readonly List<(LocalPerson Person, ButtonToggle Tick)> shown = [];
    private readonly List<Texture> pictures = [];
    private readonly List<Fiber> loads = [];
    private Action<IReadOnlyList<string>?>? answered;

    public void Initialize(
        string title,
        string text,
        IReadOnlyList<LocalPerson> choices,
        bool allChosen,
        Action<IReadOnlyList<string>?> onAnswered
    )
    {
        (heading.text, message.text, answered) = (title, text, onAnswered);
        empty.SceneObject.SetActive(choices.Count == 0);
        shown.Clear();
        var rows = friends.Transform.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i].SceneObject;
            row.SetActive(i < choices.Count);
            if (i >= choices.Count || row.GetInChildren<ButtonToggle>() is not ButtonToggle tick)
                continue;
            row.GetInChildren<UILabel>()?.ShowLiterally(choices[i].Name);
            tick.IsOn = allChosen;
            shown.Add((choices[i], tick));
            if (
                choices[i].PictureUrl is { } url
                && row.GetInChildren<UITextureQuad>(includeInactive: true) is { } photo
            )
                loads.Add(new Fiber(LoadPicture(url, photo)));
        }
    }

    public void OnSend() => Answer([.. shown.Where(row => row.Tick.IsOn).Select(row => row.Person.Id)]);

    public void OnCancel() => Answer(null);

    protected override void ViewUnload()
    {
        Answer(null);
        StopLoading();
    }

    // The dialogs show a copy of the template, which goes back to no pool and is only destroyed: when every view
    // closes at once, as a change of the whole screen makes them, nothing was chosen, and whoever asked still waits.
    protected override void OnDestroy()
    {
        Deliver(null);
        StopLoading();
    }

    private void StopLoading()
    {
        loads.ForEach(load => load.Terminate());
        loads.Clear();
        pictures.ForEach(picture => picture.Destroy());
        pictures.Clear();
    }

    /// <summary>Shows the friend's picture over the envelope once it has arrived; until then, or without one, the envelope stays.</summary>
    private IEnumerator LoadPicture(string url, UITextureQuad photo)
    {
        var download = WebRequest.Get(url);
        // A dialog that goes before the picture has come stops this routine, which runs no finally.
        yield return new Fiber.OnExit(download.Abort);
        yield return download;
        if (download.Error is not null || Texture.Decode(download.Bytes) is not { } picture)
            yield break;
        if (!photo.IsAlive())
        {
            picture.Destroy();
            yield break;
        }
        pictures.Add(picture);
        photo.SetTexture(picture);
        photo.SceneObject.SetActive(true);
    }

    private void Answer(IReadOnlyList<string>? receivers)
    {
        Deliver(receivers);
        if (!IsClosing)
            Close(0);
    }

    /// <summary>Gives the answer once: a dialog answered already gives none again.</summary>
    private void Deliver(IReadOnlyList<string>? receivers)
    {
        var callback = answered;
        answered = null;
        callback?.Invoke(receivers);
    }
}
