/*
 * Keeps its text and size in the label itself, and each setter calls ReflectState so that
 * subclasses can follow.
 */
using CorvaneModules.Localization;

namespace CorvaneModules.BriskUi;

/// <summary>A button with a text on it.</summary>
[Authored]
public class ButtonWithTitle : AnimatedButton
{
    public UILabel title = null!;

    [InstantiatorBase.SerializeLocalizableProperty]
    public string Title
    {
        get => title.text;
        set
        {
            title.text = value;
            ReflectState();
        }
    }

    [InstantiatorBase.SerializeLocalizableProperty]
    public float TextSize
    {
        get => title.textHeight;
        set
        {
            title.textHeight = value;
            ReflectState();
        }
    }

    /// <summary>
    /// The text present at start is looked up through L.Get; a Title set later is shown as given.
    /// </summary>
    protected override void OnStart() => Title = L.Get(Title);
}
