/*
 * Shows a capped list of addresses and hands the clicked one to the URL service.
 */
using CorvaneModules.UserSupport.View;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>Lists at most three of a message's addresses and opens the one the player picks.</summary>
public sealed class UrlsViewController(string[] urls, IConversationsViewMediator viewMediator, IUrlService urlService)
    : IUIViewController
{
    public const int MAX_URLS = 3;

    private IUrlsView? view;

    public event Action ViewClosed = delegate { };

    public bool IsShowing { get; private set; }

    public void ShowView()
    {
        view = viewMediator.ShowUrlsView();
        view.ShowUrls(GetUrlsToShow());
        view.OnUrlClicked += urlService.Open;
        IsShowing = true;
    }

    /// <summary>
    /// Up to three addresses come back as the same array; of five, the first three are copied.
    /// </summary>
    public string[] GetUrlsToShow() => urls.Length < MAX_URLS + 1 ? urls : CapUrls(urls, MAX_URLS);

    /// <summary>
    /// The smaller bound keeps the range inside the array: two addresses with a capacity of three
    /// give both.
    /// </summary>
    public static string[] CapUrls(string[] urls, int maxCapacity) => urls[..Math.Min(maxCapacity, urls.Length)];
}
