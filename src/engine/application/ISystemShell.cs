namespace Orvelind.Engine;

/// <summary>What the desktop around the game does for it.</summary>
public interface ISystemShell
{
    string Clipboard { get; set; }

    bool OpenInBrowser(Uri address);
}

/// <summary>The shell of a run without a desktop: it only remembers what it was asked.</summary>
public sealed class HeadlessShell : ISystemShell
{
    public string Clipboard { get; set; } = "";

    public List<Uri> OpenedPages { get; } = [];

    public bool OpenInBrowser(Uri address)
    {
        OpenedPages.Add(address);
        return true;
    }
}
