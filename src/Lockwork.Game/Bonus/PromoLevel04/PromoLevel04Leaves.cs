using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Bonus.PromoLevel04;

/// <summary>Leaves lying over the panel button; pushed aside, they free it and fade away.</summary>
public sealed class PromoLevel04Leaves : Drag
{
    private const float FadeSeconds = 0.3f;

    public PromoLevel04PanelButton btn = null!;

    protected override void Start()
    {
        base.Start();
        onComplete += OnPushedAside;
    }

    private void OnPushedAside()
    {
        btn.Activate();
        GetComponent<SpriteRenderer>()?.FadeTo(0f, FadeSeconds);
    }
}
