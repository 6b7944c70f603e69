using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level120;

/// <summary>
/// The lamp jar: filled with kerosene and lit with the matches, it can be carried, and its flame
/// held under the icicles over the door melts them one after another.
/// </summary>
public sealed class Level120Jar : FreeDrag
{
    private const float PourSeconds = 0.3f;
    private const float PourHold = 0.3f;
    private const float ReturnSeconds = 0.3f;
    private const float LastFadeSeconds = 0.3f;

    /// <summary>The flame melts an icicle only this close (2D).</summary>
    private const float MeltReach = 0.5f;

    /// <summary>Sprite of the jar holding kerosene.</summary>
    public string jarWithGas = "";

    /// <summary>Sprite of the lit jar.</summary>
    public string jarWithFlame = "";

    /// <summary>The icicles over the door, melted in list order.</summary>
    public List<SpriteRenderer> topIcicles = [];

    /// <summary>The can tipped over the jar, transparent at start.</summary>
    public SpriteRenderer pouringKerosin = null!;

    /// <summary>The kerosene can; its target is the jar.</summary>
    public Entity kerosinEntity = null!;

    /// <summary>The matches, with no target until the kerosene is in.</summary>
    public Entity matchesEntity = null!;

    public LocationController controller = null!;

    public Level120BottomIcicles bottomIcicles = null!;

    public Vector3 startPos;

    /// <summary>The top icicle being melted.</summary>
    public int iciclesId;

    /// <summary>Being dragged.</summary>
    public bool isUsed;

    /// <summary>The top row is gone.</summary>
    public bool isHideIcicles;

    private SpriteRenderer rend = null!;

    /// <summary>Opens the door once the floor spikes are smashed and the icicles over the door melted.</summary>
    public void CheckAllIcicles()
    {
        if (bottomIcicles.IsComplete && isHideIcicles)
        {
            controller.CompleteLevel(true);
        }
    }

    protected override void Start()
    {
        isComplete = true;
        startPos = Node.Position;
        rend = GetComponent<SpriteRenderer>()!;
        kerosinEntity.onUse += Fill;
        matchesEntity.onUse += Light;
        onBeginDrag += () => isUsed = true;
        onEndDrag += () =>
        {
            isUsed = false;
            Node.MoveTo(startPos, ReturnSeconds);
        };
    }

    protected override void Update()
    {
        if (!isUsed)
        {
            return;
        }

        if (iciclesId >= topIcicles.Count)
        {
            MeltedAll();
            return;
        }

        var icicle = topIcicles[iciclesId];
        if (PointerWorld.PlanarDistance(icicle.Node.Position, Node.Position) >= MeltReach)
        {
            return;
        }

        icicle.Color = icicle.Color.WithAlpha(icicle.Color.A - World.DeltaTime);
        if (icicle.Color.A <= 0f)
        {
            iciclesId++;
        }
    }

    private void Fill()
    {
        pouringKerosin.FadeTo(1f, PourSeconds).OnComplete(() =>
            pouringKerosin.FadeTo(0f, PourSeconds).SetDelay(PourHold)
                .OnStart(() => AudioManager.Instance?.PlaySound(SoundNames.Water2))
                .OnComplete(() =>
                {
                    rend.Sprite = jarWithGas;
                    matchesEntity.obj = Node;
                }));
    }

    private void Light()
    {
        rend.Sprite = jarWithFlame;
        isComplete = false;
        AudioManager.Instance?.PlaySound(SoundNames.Matches);
    }

    /// <summary>Checked while the jar is held, so a jar let go as the last icicle vanishes finishes at its next drag.</summary>
    private void MeltedAll()
    {
        topIcicles[iciclesId - 1].FadeTo(0f, LastFadeSeconds);
        isUsed = false;
        isComplete = true;
        GetComponent<Collider2D>()!.Enabled = false;
        Node.MoveTo(startPos, ReturnSeconds);
        isHideIcicles = true;
        CheckAllIcicles();
    }
}
