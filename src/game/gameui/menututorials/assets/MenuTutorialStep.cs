using CorvaneModules.BriskUi;

namespace CorvaneModules.MenuTutorial;

/// <summary>What ends a menu tutorial step.</summary>
public enum DimissTypes
{
    /// <summary>A press on the step's button.</summary>
    Button = 0,

    /// <summary>A press anywhere.</summary>
    Click = 1,
}

/// <summary>How the positions of a step are read.</summary>
public enum TutorialPositioningMode
{
    /// <summary>In the view's own units, anchored to its edges as the layouting says.</summary>
    Manual = 0,

    /// <summary>As offsets from an object of the view.</summary>
    RelativeToObject = 1,
}

/// <summary>The anchoring of a highlight; the same bits as <see cref="UIAutoSizing"/>.</summary>
[Flags]
public enum HighlightUIAutoSizing
{
    None = 0,
    FlexibleWidth = 1,
    FlexibleHeight = 2,
    LeftAnchor = 4,
    RightAnchor = 8,
    TopAnchor = 16,
    BottomAnchor = 32,
    AllCorners = 60,
    FlexibleHeightLeftAnchor = 6,
    FlexibleHeightRightAnchor = 10,
}

/// <summary>The spot that a step leaves bright.</summary>
[Authored]
public sealed class HighlightEntry
{
    public bool oval;

    public Vector3 position;

    public Vector2 size = new(200, 200);

    public HighlightUIAutoSizing layouting;
}

/// <summary>One step of a menu tutorial: on which view, what it says, what it lights and what ends it.</summary>
[Authored]
public sealed class MenuTutorialStep
{
    /// <summary>The editor's reference to the view template; not read here.</summary>
    public string viewGUID = "";

    /// <summary>The step runs on a view whose object name holds this.</summary>
    public string viewName = "";

    [CorvaneModules.Localization.LocalizedStringField]
    public string message = "";

    public Vector2 messagePosition;

    public Vector2 messageSize = new(480, 130);

    public UIAutoSizing messageLayouting;

    public TutorialPositioningMode positioningMode;

    /// <summary>Names of objects from the view's object down, separated by "/".</summary>
    public string positionRelativeToThisObject = "";

    public DimissTypes dimissType;

    /// <summary>The object name of the button to press; empty takes the one that lies best under the highlight.</summary>
    public string buttonToClickName = "";

    private HighlightEntry highlight = new();

    public string ViewGUID
    {
        get => viewGUID;
        set => viewGUID = value;
    }

    public string ViewName
    {
        get => viewName;
        set => viewName = value;
    }

    public string Message
    {
        get => message;
        set => message = value;
    }

    public Vector2 MessagePosition
    {
        get => messagePosition;
        set => messagePosition = value;
    }

    public Vector2 MessageSize
    {
        get => messageSize;
        set => messageSize = value;
    }

    public UIAutoSizing MessageLayouting
    {
        get => messageLayouting;
        set => messageLayouting = value;
    }

    public TutorialPositioningMode PositioningMode
    {
        get => positioningMode;
        set => positioningMode = value;
    }

    public string PositionRelativeToThisObject
    {
        get => positionRelativeToThisObject;
        set => positionRelativeToThisObject = value;
    }

    public DimissTypes DimissType
    {
        get => dimissType;
        set => dimissType = value;
    }

    public string ButtonToClickName
    {
        get => buttonToClickName;
        set => buttonToClickName = value;
    }

    public HighlightEntry Highlight => highlight;
}
