/*
 * Contract for running the picker as a coroutine, whose choice comes back through the result
 * holder.
 */
namespace CorvaneModules.TeamBanners;

public interface IBannerSelectViewController
{
    IEnumerator ShowView(string? defaultBannerId, string currentBannerId, EnumeratorResult<IBanner> result);
}
