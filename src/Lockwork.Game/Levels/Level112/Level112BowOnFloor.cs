using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level112;

/// <summary>The broken bow on the floor: mended with its arrow and string, a tap takes it up.</summary>
public sealed class Level112BowOnFloor : Component, IPointerClickHandler
{
    private const float ArrowReach = 1.5f;
    private const float StringReach = 1f;

    public Entity arrowEntity = null!;

    public Entity ropeEntity = null!;

    public SpriteRenderer arrow = null!;

    public SpriteRenderer bowString = null!;

    /// <summary>The bow taken up; its node is inactive until then.</summary>
    public Level112Bow bow = null!;

    public TutorialStar? starArrow;
    public TutorialStar? starRope;
    public TutorialStar? starBowOnFloor;

    private Collider2D bowCollider = null!;

    public void OnPointerClick(PointerEventData eventData)
    {
        bowCollider.Enabled = false;
        starBowOnFloor?.Complete();
        AudioManager.Instance?.PlaySound(SoundNames.Leaves);
        GetComponent<SpriteRenderer>()?.FadeTo(0f, 0.3f);
        arrow.FadeTo(0f, 0.3f);
        bowString.FadeTo(0f, 0.3f);
        bow.Node.SetActive(true);
    }

    protected override void Start()
    {
        bowCollider = GetComponent<Collider2D>()!;
        arrowEntity.minDistance = ArrowReach;
        ropeEntity.minDistance = StringReach;
        arrowEntity.onUse += () =>
        {
            starArrow?.Complete();
            Show(arrow);
        };
        ropeEntity.onUse += () =>
        {
            starRope?.Complete();
            Show(bowString);
        };
        starArrow?.AddToLevelList();
        starBowOnFloor?.AddToLevelList();
        starRope?.AddToLevelList();
    }

    /// <summary>Puts a piece back on the bow; with both pieces on, the bow can be taken up.</summary>
    private void Show(SpriteRenderer piece)
    {
        AudioManager.Instance?.PlaySound(SoundNames.Spell);
        piece.FadeTo(1f, 0.3f).OnComplete(() =>
        {
            if (arrow.Color.A > 0f && bowString.Color.A > 0f)
            {
                bowCollider.Enabled = true;
            }
        });
    }
}
