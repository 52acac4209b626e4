using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory;

namespace Moravel.Story;

/// <summary>A hub view without a list, for storylines that show their tasks elsewhere.</summary>
public sealed class StubBrowseTasksView : UIView, IBrowseTasksView
{
    public event Action CloseClicked
    {
        add { }
        remove { }
    }

    public IBrowseTasksDisplay? Display => null;
}
