using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Engine.Web;

namespace Code.Settings;

/// <summary>A legal page fetched from the game's service, read in a scrolling list of its headings and paragraphs.</summary>
[Authored]
public sealed class LegalPageView : UIView
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private UILabel title = null!;

    private UILabel status = null!;

    private UIListPanelBase list = null!;

    private UILabel headingTemplate = null!;

    private UILabel paragraphTemplate = null!;

    private UILabel itemTemplate = null!;

    [NotAuthored]
    private Fiber? loading;

    public void Show(string pageTitle, string url)
    {
        title.text = pageTitle;
        Fiber.TerminateIfAble(loading);
        loading = new Fiber(Load(pageTitle, url));
    }

    public void CloseClicked(UIEvent e) => Close(0);

    protected override void ViewUnload() => Fiber.TerminateIfAble(loading);

    // The viewer shows a copy of the template, which goes back to no pool and is only destroyed.
    protected override void OnDestroy() => Fiber.TerminateIfAble(loading);

    private IEnumerator Load(string pageTitle, string url)
    {
        status.text = L.Get("Loading…");
        status.SceneObject.SetActive(true);
        // The patience is set before the request goes, as its first wait is counted from the sending.
        var request = new WebRequest(url) { Timeout = Patience }.Send();
        // A view that closes before the page has come stops this routine, which runs no finally.
        yield return new Fiber.OnExit(request.Abort);
        yield return request;
        var blocks = request.Error is null && request.StatusCode == 200 ? LegalPageText.Read(request.Text) : [];
        // The page's own first heading says what the ribbon already says.
        if (blocks is [{ Kind: LegalPageBlockKind.Heading } first, ..] && Same(first.Text, pageTitle))
            blocks.RemoveAt(0);
        if (blocks.Count == 0)
        {
            Log.Warning(
                "LegalPages",
                () => $"{url} could not be shown: {request.Error ?? "status " + request.StatusCode}"
            );
            status.text = L.Get("The page could not be loaded. Please try again later.");
            yield break;
        }
        status.SceneObject.SetActive(false);
        Fill(blocks);
    }

    private void Fill(List<LegalPageBlock> blocks)
    {
        list.BeginAdding();
        foreach (var block in blocks)
        {
            var template = block.Kind switch
            {
                LegalPageBlockKind.Heading => headingTemplate,
                LegalPageBlockKind.Item => itemTemplate,
                _ => paragraphTemplate,
            };
            var cell = Template.Copy(template, list.Transform);
            cell.SceneObject.SetActive(true);
            cell.text = block.Kind == LegalPageBlockKind.Item ? "• " + block.Text : block.Text;
            if (cell.Element is not { } element)
                continue;
            element.Size = element.Size with { Y = HeightOf(cell, list.Size.X) };
            list.AddToContent(element);
        }
        list.EndAdding();
    }

    /// <summary>The height of the wrapped text at the list's width, with the cell's own margin kept.</summary>
    private static float HeightOf(UILabel cell, float width)
    {
        if (cell.font is not { } font || cell.textHeight <= 0)
            return cell.Element!.Size.Y;
        var wrapped = font.WordWrapText(cell.text, width, cell.textHeight).ToString();
        return MathF.Ceiling(cell.MeasurePrint(wrapped, cell.textHeight).Y) + cell.Element!.Size.Y;
    }

    private static bool Same(string a, string b) =>
        string.Equals(a.Trim(), b.Trim(), StringComparison.OrdinalIgnoreCase);
}
