using Lockwork.Engine;
using Lockwork.Engine.Input;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Hints;

namespace Lockwork.Game.Levels.Level059;

/// <summary>
/// The switch between the two wall layouts. It refuses while the sun's cell is a wall in the other
/// layout, so the sun never ends up inside a wall.
/// </summary>
public sealed class Level059Switch : Component, IPointerClickHandler
{
    private const float HideSeconds = 0.4f;
    private const float ShowSeconds = 0.3f;

    public List<Level059Field> fields = [];

    /// <summary>The switch's picture for each layout; only the one in force is opaque.</summary>
    public List<SpriteRenderer> sprites = [];

    public Node sun = null!;

    public TutorialStar? star;

    /// <summary>The layout in force.</summary>
    public int fieldState;

    public int maxColumns = 6;

    public int GetCurrentFieldId() => fieldState;

    public int GetCellId(int column, int row) => column + (row * maxColumns);

    public void OnPointerClick(PointerEventData eventData)
    {
        var here = sun.Parent!.GetComponent<Level059Cell>()!;
        var other = 1 - fieldState;
        if (fields[other].cells[GetCellId(here.column, here.row)].state == CellState.WALL)
        {
            AudioManager.Instance?.PlaySound(SoundNames.Error);
            return;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Tap);
        fields[fieldState].ChangeFieldState(false);
        sprites[fieldState].FadeTo(0f, HideSeconds);
        fieldState = other;
        fields[fieldState].ChangeFieldState(true);
        sprites[fieldState].FadeTo(1f, ShowSeconds);
    }

    protected override void Start() => star?.AddToLevelList();
}
