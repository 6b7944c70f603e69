using Lockwork.Engine;
using Lockwork.Game.Core;

namespace Lockwork.Game.Services.Consent;

/// <summary>A stand-alone link to the legal page, for placing anywhere.</summary>
public sealed class GDPR_button : Component
{
    public void ShowPolicy() => World.OpenUrl(World.Settings().LegalPageUrl);
}
