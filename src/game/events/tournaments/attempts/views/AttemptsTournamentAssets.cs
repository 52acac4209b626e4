using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Where the attempts tournament's views come from: the feature's downloaded bundle.</summary>
public interface IAttemptsTournamentAssets
{
    /// <summary>False while the bundle is not in the cache; the views then wait for a later turn.</summary>
    bool IsAvailable { get; }

    AttemptsTournamentInfoView? CreateInfoView();

    AttemptsTournamentLeaderboardView? CreateLeaderboardView();

    AttemptsTournamentLeaderboardRow? CreateRow();

    UIElement? CreateDivider(string text);

    AttemptsTournamentConsequenceDisplay? CreateConsequenceDisplay();

    AttemptsTournamentTokensEarned? CreateTokensEarned();
}

/// <inheritdoc cref="IAttemptsTournamentAssets"/>
public sealed class AttemptsTournamentAssets(IFeatureManager featureManager) : IAttemptsTournamentAssets
{
    public const string Folder = "AttemptsTournament/";

    private Bundle? bundle;

    private Bundle? Bundle
    {
        get
        {
            if (bundle is { } open && open.IsAlive())
                return open;
            var loaded = featureManager.LoadAssetBundleFromCache(AttemptsTournamentFeatureHandlerBase.AssetBundle);
            return bundle = loaded.Success ? loaded.assetBundle : null;
        }
    }

    public bool IsAvailable => Bundle is not null;

    public AttemptsTournamentInfoView? CreateInfoView() =>
        Copy<AttemptsTournamentInfoView>("AttemptsTournamentInfoView");

    public AttemptsTournamentLeaderboardView? CreateLeaderboardView() =>
        Copy<AttemptsTournamentLeaderboardView>("AttemptsTournamentLeaderboardView");

    public AttemptsTournamentLeaderboardRow? CreateRow() =>
        Copy<AttemptsTournamentLeaderboardRow>("AttemptsTournamentLeaderboardRow");

    public UIElement? CreateDivider(string text)
    {
        var divider = Copy<UIElement>("AttemptsTournamentDivider");
        if (divider?.SceneObject.GetInChildren<UILabel>() is { } label)
            label.text = text;
        return divider;
    }

    public AttemptsTournamentConsequenceDisplay? CreateConsequenceDisplay() =>
        Copy<AttemptsTournamentConsequenceDisplay>("AttemptsTournamentConsequenceDisplay");

    public AttemptsTournamentTokensEarned? CreateTokensEarned() =>
        Copy<AttemptsTournamentTokensEarned>("AttemptsTournamentTokensEarned");

    private T? Copy<T>(string name)
        where T : Component =>
        Bundle?.Load<SceneObject>(Folder + name) is { } template ? Template.Copy(template).Get<T>() : null;
}
