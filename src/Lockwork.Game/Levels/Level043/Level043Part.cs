using Lockwork.Engine;
using Lockwork.Engine.Rendering;

namespace Lockwork.Game.Levels.Level043;

/// <summary>A piece: it waits in the stock until placed, then shows the face of its colour.</summary>
public sealed class Level043Part : Component
{
    public State state;

    public Level043Field field = null!;

    private SpriteRenderer? sprite;

    /// <summary>Gives the piece the colour of side <paramref name="side"/> (0: black, otherwise white).</summary>
    public void AddedOnField(int side)
    {
        state = side == (int)State.BLACK ? State.BLACK : State.WHITE;
        ShowFace();
    }

    /// <summary>Turns the piece over to the other colour.</summary>
    public void ChangeColor()
    {
        state = state == State.BLACK ? State.WHITE : State.BLACK;
        ShowFace();
    }

    protected override void Start() => sprite ??= GetComponent<SpriteRenderer>();

    private void ShowFace()
    {
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite is not null)
        {
            sprite.Sprite = state == State.BLACK ? field.black : field.white;
        }
    }
}
