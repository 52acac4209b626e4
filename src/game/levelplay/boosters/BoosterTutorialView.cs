using CorvaneModules.BriskUi;

namespace CorvaneModules.GameCore.Boosters;

/// <summary>Points at a booster's button and says how to use it; the board below keeps taking taps.</summary>
[Authored]
public sealed class BoosterTutorialView : UIView
{
    public const string TemplatePath = "Boosters/BoosterTutorialView";

    private UILabel message = null!;

    private Transform? hand = null;

    public static BoosterTutorialView Show(Booster booster, SceneObject button)
    {
        var view = Template.Copy(Resources.Require<BoosterTutorialView>(TemplatePath));
        UIViewManager.Instance.ShowViewInstance(view);
        view.Initialize(booster, button.Transform.Position);
        return view;
    }

    public void Initialize(Booster booster, Vector3 buttonPosition)
    {
        message.text = BoosterTexts.L(BoosterTutorialTexts.For(booster));
        hand?.Position = buttonPosition.WithZ(hand.Position.Z);
    }
}
