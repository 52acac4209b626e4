/*
 * Moves the benefit components under the authored grid and lets the grid arrange them; without a
 * grid it ends at once and the components keep the parent they had.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>Lays out the information view.</summary>
public interface IInfoViewExtension
{
    IEnumerator Initialize(List<IPlatformBenefitsComponent> components);
}

/// <inheritdoc cref="IInfoViewExtension"/>
[Authored]
public sealed class InfoViewExtension : Component, IInfoViewExtension
{
    public UIGridLayout? grid;

    public IEnumerator Initialize(List<IPlatformBenefitsComponent> components)
    {
        if (grid == null)
            yield break;
        foreach (var component in components)
        {
            component.ComponentObject.Transform.SetParent(grid.Transform, false);
            // Clears any offset the component came with, before the grid lays it out.
            component.ComponentObject.Transform.LocalPosition = Vector3.Zero;
        }
        grid.Layout();
    }
}
