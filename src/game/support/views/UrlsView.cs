using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.ViewComponents;

namespace CorvaneModules.UserSupport.View;

/// <summary>The addresses of a message, one button each.</summary>
public interface IUrlsView : IUserSupportView
{
    void ShowUrls(string[] urls);

    event Action<string> OnUrlClicked;
}

/// <summary>Lists a message's addresses, each cut to a readable length; a tap opens the whole one and closes the list.</summary>
[Authored]
public sealed class UrlsView : UIView, IUrlsView
{
    public UrlButton buttonTemplate = null!;

    public UIListPanel itemList = null!;

    public int urlMaxLength = 60;

    public event Action<string> OnUrlClicked = delegate { };

    public void ShowUrls(string[] urls)
    {
        itemList.BeginAdding();
        foreach (var url in urls)
        {
            var button = Orvelind.Engine.Template.Copy(buttonTemplate.SceneObject).Require<UrlButton>();
            button.SceneObject.Name = "Url";
            button.SceneObject.SetActive(true);
            button.Set(TruncateUrl(url));
            itemList.AddToContent(button.SceneObject.Require<UIElement>());
            button.OnClicked += () =>
            {
                OnUrlClicked(url);
                OnClosed?.Invoke();
            };
        }
        itemList.EndAdding();
    }

    public string TruncateUrl(string url) => url.Length > urlMaxLength ? url[..urlMaxLength] + "..." : url;

    public void OnClose(UIEvent e) => Close(e);
}
