namespace CorvaneModules.BriskUi;

/// <summary>Dresses a button in one of the kit's colours.</summary>
[Authored]
public class ButtonColor : Component
{
    public UISprite? sprite;

    public UILabel? label;

    public ColorInfo[] colorInfos = [];

    /// <summary>For a colour that <see cref="colorInfos"/> does not list.</summary>
    public ColorInfo defaultState = new();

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
    [Authored]
    public class ColorInfo
    {
        public ColorType color;

        [UISpriteName]
        public string spriteName = "";

        public UIFontStyle? fontStyle;
    }
}
