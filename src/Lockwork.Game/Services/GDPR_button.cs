using Lockwork.Engine;

namespace Lockwork.Game.Services;

/// <summary>A stand-alone link to the legal page, for placing anywhere.</summary>
public sealed class GDPR_button : Component
{
    public void ShowPolicy() => ExternalLinks.Open(World, ExternalLinks.Settings(World).LegalPageUrl);
}
