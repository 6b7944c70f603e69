namespace Lockwork.Game.Services.Ads;

/// <summary>
/// The ad SDK's rewarded-video callbacks, reported on the main thread. Only the closing matters to
/// the game, so the others default to nothing.
/// </summary>
public interface IRewardedVideoListener
{
    void OnRewardedVideoLoaded(bool isPrecache)
    {
    }

    void OnRewardedVideoFailedToLoad()
    {
    }

    void OnRewardedVideoShown()
    {
    }

    void OnRewardedVideoFinished(double amount, string name)
    {
    }

    /// <summary>The video went away; <paramref name="finished"/> tells whether it was watched to the end.</summary>
    void OnRewardedVideoClosed(bool finished);

    void OnRewardedVideoExpired()
    {
    }

    void OnRewardedVideoClicked()
    {
    }
}
