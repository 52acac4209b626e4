namespace CorvaneModules.BriskUi;

/// <summary>Dresses a button in one of the kit's colours.</summary>
public class ButtonColor : Component
{
    [Authored]
    public UISprite? sprite;

    [Authored]
    public UILabel? label;

    [Authored]
    public ColorInfo[] colorInfos = [];

    /// <summary>For a colour that <see cref="colorInfos"/> does not list.</summary>
    [Authored]
    public ColorInfo defaultState = new();

    [Authored]
    private ColorType color;

    /// <summary>The colours that buttons come in.</summary>
    public enum ColorType
    {
        Green,
        Blue,
        Yellow,
        Orange,
        Red,
        Grey,
        Pink,
    }

    [InstantiatorBase.SerializeProperty]
    public ColorType Color
    {
        get => color;
        set
        {
            color = value;
            ReflectState();
        }
    }

    // For a button that is embedded rather than instantiated, and so never has its property set.
    protected override void OnCreate() => ReflectState();

    private void ReflectState()
    {
        var look = Array.Find(colorInfos, info => info.color == color) ?? defaultState;
        sprite?.SpriteName = look.spriteName;
        if (look.fontStyle != null)
            label?.fontStyle = look.fontStyle;
    }

    /// <summary>How a button looks in one colour.</summary>
    public class ColorInfo
    {
        [Authored]
        public ColorType color;

        [Authored, UISpriteName]
        public string spriteName = "";

        [Authored]
        public UIFontStyle? fontStyle;
    }
}
