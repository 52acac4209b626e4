/*
 * Supplies the asset model from which the chat's templates are created.
 */
namespace CorvaneModules.TeamChatForRureze;

public interface IAssetModelFactory
{
    IAssetModel Build();
}
