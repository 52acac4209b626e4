namespace CorvaneModules.LevelHelps;

/// <summary>Fills one help view while its object lives.</summary>
public interface IViewController
{
    void Setup();

    void TearDown();
}
