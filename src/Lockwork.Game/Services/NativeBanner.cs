using Lockwork.Engine;

namespace Lockwork.Game.Services;

/// <summary>The house banner view. It only remembers what it was asked to show so far.</summary>
public sealed class NativeBanner : Component
{
    /// <summary>The banner on show, or none.</summary>
    public NativeBannerParams? param { get; private set; }

    public void ShowBanner(NativeBannerParams param)
    {
        this.param = param;
        Log.Debug($"Native banner requested for '{param.link}'.");
    }
}
