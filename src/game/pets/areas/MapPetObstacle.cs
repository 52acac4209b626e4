namespace CorvaneModules.MapPets;

/// <summary>Carves its own shape out of the pets' floor, so that pets walk around it.</summary>
public sealed class MapPetObstacle : Component
{
    protected override void OnStart()
    {
        if (Get<Orvelind.Engine.Navigation.NavigationObstacle>() is { } obstacle)
            obstacle.Height = PetNavigationArea.PetHeightOffset;
    }
}
