using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.CollectionLeague;

/// <summary>A league's buttons under its own button ID, by which the button areas' categories place them.</summary>
public static class CollectionLeagueButtons
{
    /// <summary>The template under the league's own button ID: a league that shows the collection league's button
    /// gets one copy of it, active itself under an inactive holder kept across scenes, as the templates wait, and under
    /// the template's own name, which the button's copies are found by.</summary>
    public static Func<T> Named<T>(Func<T> template, CollectionLeagueKind kind)
        where T : ButtonAreaButton
    {
        T? named = null;
        return () =>
        {
            var original = template();
            if (original.Get<ButtonAreaExternallyConfiguredPriority>()?.Id is not { } id || id == kind.Button)
                return original;
            if (named is null || !named.IsAlive())
            {
                var holder = new SceneObject(kind.ButtonHolder);
                holder.SetActive(false);
                holder.KeepAcrossScenes();
                named = Template.Copy(original);
                named.SceneObject.Name = original.SceneObject.Name;
                named.Transform.SetParent(holder.Transform, keepWorld: false);
                named.Get<ButtonAreaExternallyConfiguredPriority>()!.Id = kind.Button;
            }
            return named;
        };
    }
}
