/*
 * Fills and animates the views that present boosters: choosing a target, a pre-game booster going
 * to work, an unlock, and a tutorial hint. Each view gets its content through Initialize, which
 * passes texts through BoosterTexts.L for localization. Parts marked Required are used without a
 * check, while the others may be missing and are tested first. BoosterUnlockedView reports a tap
 * through Clicked, and PlayAnimation moves only while its caller steps it.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.GameCore.Boosters;

internal static class BoosterTexts
{
    /// <summary>
    /// The full name is needed, because a plain L in here means this method.
    /// </summary>
    public static string L(string text) => CorvaneModules.Localization.L.Get(text);
}

/// <summary>Stands over the board while the player chooses a booster's target, and says what the booster does.</summary>
public sealed class BoosterSelectionView : UIView
{
    [Authored, Required]
    private UILabel description = null!;

    [Authored]
    private UISprite? icon = null;

    public void Initialize(Booster booster)
    {
        description.text = BoosterTexts.L(booster.MetaData.Description);
        if (icon != null)
            booster.MetaData.ConfigureSprite(icon);
    }
}

/// <summary>Announces a pre-game booster as it goes to work.</summary>
public sealed class PreGameBoosterActivatedView : UIView
{
    [Authored, Required]
    private UILabel title = null!;

    [Authored, Required]
    private Transform animationPivot = null!;

    [Authored]
    private Curve scaleCurve = Curve.Empty;

    [Authored]
    private UISprite? icon = null;

    public void Initialize(Booster booster)
    {
        title.text = BoosterTexts.L(booster.MetaData.Title);
        if (icon != null)
            booster.MetaData.ConfigureSprite(icon);
    }

    public IEnumerator PlayAnimation()
    {
        // Without an authored curve the pivot grows evenly from 0 towards full size in 0.25
        // seconds: at 0.1 the scale is 0.1 / 0.25 = 0.4. With one, the curve sets both length and
        // size.
        var duration = scaleCurve.IsEmpty ? 0.25f : scaleCurve.EndTime;
        for (var time = 0f; time < duration; time += Time.Delta)
        {
            var scale = scaleCurve.IsEmpty ? time / duration : scaleCurve.Evaluate(time);
            animationPivot.LocalScale = new Vector3(scale, scale, scale);
            yield return null;
        }
        // The loop ends without drawing the moment time reaches the duration, so the exact full
        // size is set here, whatever the last frame showed.
        animationPivot.LocalScale = Vector3.One;
    }
}

/// <summary>Presents a booster that has just unlocked, and the number given.</summary>
public sealed class BoosterUnlockedView : UIView
{
    [Authored, Required]
    private UILabel nameLabel = null!;

    [Authored, Required]
    private UILabel descriptionLabel = null!;

    [Authored, Required]
    private UILabel amountLabel = null!;

    [Authored, Required]
    private UISprite sprite = null!;

    [Authored]
    private UILabel? tutorialLabel = null;

    public event Action Clicked = delegate { };

    public void Initialize(Booster booster, int amount)
    {
        nameLabel.text = BoosterTexts.L(booster.MetaData.Title);
        descriptionLabel.text = BoosterTexts.L(booster.MetaData.Description);
        // Invariant format without digit grouping: 1000 shows as x1000.
        amountLabel.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", amount);
        booster.MetaData.ConfigureSprite(sprite);
        tutorialLabel?.text = BoosterTexts.L(BoosterTutorialTexts.For(booster));
    }

    public void OnClicked(UIEvent e) => Clicked();
}

/// <summary>Points at a booster's button and says how to use it; the board below keeps taking taps.</summary>
public sealed class BoosterTutorialView : UIView
{
    public const string TemplatePath = "Boosters/BoosterTutorialView";

    [Authored, Required]
    private UILabel message = null!;

    [Authored]
    private Transform? hand = null;

    public static BoosterTutorialView Show(Booster booster, SceneObject button)
    {
        var view = Template.Copy(Resources.Require<BoosterTutorialView>(TemplatePath));
        UIViewManager.Instance.ShowViewInstance(view);
        // The button's position is read once, so the hand doesn't follow a button that moves
        // later.
        view.Initialize(booster, button.Transform.Position);
        return view;
    }

    public void Initialize(Booster booster, Vector3 buttonPosition)
    {
        message.text = BoosterTexts.L(BoosterTutorialTexts.For(booster));
        // Takes the button's x and y but keeps the hand's own depth: a button at (10, 20, 5) and a
        // hand at z -3 give (10, 20, -3).
        hand?.Position = buttonPosition.WithZ(hand.Position.Z);
    }
}
