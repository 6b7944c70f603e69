using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level063;

/// <summary>A piece of the door's emblem: once uncovered, a tap sends it flying to its place on the door.</summary>
public sealed class Level063Part : Component, IPointerClickHandler
{
    private const float FlySeconds = 0.5f;
    private const float SettleSeconds = 0.3f;
    private const float VanishSeconds = 0.4f;

    /// <summary>The piece's place on the door, its renderer off until the piece arrives.</summary>
    public SpriteRenderer partOnDoor = null!;

    /// <summary>Run as the piece is taken, before it flies.</summary>
    public EngineEvent onClick = new();

    public TutorialStar? star;

    public Level063Door doorController = null!;

    private Collider2D collider = null!;
    private SpriteRenderer rend = null!;

    public void OnPointerClick(PointerEventData eventData)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        star?.Complete();
        collider.Enabled = false;
        onClick.Execute();
        Node.MoveTo(partOnDoor.Node.Position, FlySeconds).OnComplete(() =>
        {
            partOnDoor.Enabled = true;
            partOnDoor.FadeTo(1f, SettleSeconds);
            rend.FadeTo(0f, VanishSeconds).OnComplete(() =>
            {
                Node.SetActive(false);
                doorController.CheckParts();
            });
        });
    }

    protected override void Start()
    {
        collider = GetComponent<Collider2D>()!;
        rend = GetComponent<SpriteRenderer>()!;
        star?.AddToLevelList();
    }
}
