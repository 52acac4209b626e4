namespace Match3.Visuals;

/// <summary>On the root of a look: keeps a destroyed piece on screen until it has finished its farewell.</summary>
public interface IVisualEntity
{
    bool IsReadyToBeKilled();
}
