using Lockwork.Engine;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Engine.Tweening;
using Lockwork.Game.Audio;
using Lockwork.Game.Core;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level101;

/// <summary>
/// The light path: the beam runs cell by cell while each holds its own piece; with every piece in
/// place it reaches the lamps by the door and the door opens.
/// </summary>
public sealed class Level101Cells : Component
{
    private const float SnapReach = 0.3f;
    private const float BeamSeconds = 0.1f;
    private const float EndBeamDelay = 0.3f;
    private const float EndBeamLength = 3.2f;
    private const float LitAlpha = 0.8f;
    private const float GlowSeconds = 1f;

    /// <summary>The cells in the order the beam passes them; a cell holds the piece that is its child.</summary>
    public List<Node> cells = [];

    /// <summary>Lamps that glow when the beam arrives; transparent at start.</summary>
    public List<SpriteRenderer> lightPoints = [];

    public Node endLaserRay = null!;
    public Node startLaserRay = null!;
    public Node firstLaserRay = null!;

    public LocationController controller = null!;

    /// <summary>The first empty cell, in beam order, closer than the snap reach to <paramref name="obj"/>.</summary>
    public Node? IsLessDistance(Node obj) =>
        cells.Find(cell => PieceIn(cell) is null && PointerWorld.PlanarDistance(cell.Position, obj.Position) < SnapReach);

    /// <summary>Lights the beam from the first cell up to the first empty cell or wrong piece.</summary>
    public void CheckCurrentLasers()
    {
        var lit = true;
        foreach (var cell in cells)
        {
            var piece = PieceIn(cell);
            if (piece is null)
            {
                lit = false;
                continue;
            }

            lit = lit && piece.IsValidCell();
            piece.LaserState(lit);
        }

        if (lit)
        {
            TrySolve();
        }
    }

    private static Level101DragPart? PieceIn(Node cell) =>
        cell.Children.Select(child => child.GetComponent<Level101DragPart>()).FirstOrDefault(piece => piece is not null);

    private void TrySolve()
    {
        var pieces = cells.Select(PieceIn).ToList();
        if (!pieces.TrueForAll(piece => piece is not null && piece.IsValidCell()))
        {
            return;
        }

        foreach (var piece in pieces)
        {
            piece!.isComplete = true;
            piece.GetComponent<Collider2D>()!.Enabled = false;
        }

        AudioManager.Instance?.PlaySound(SoundNames.Electricity);
        endLaserRay.ScaleXTo(EndBeamLength, BeamSeconds).SetDelay(EndBeamDelay).OnComplete(() =>
        {
            lightPoints.ForEach(point => point.FadeTo(LitAlpha, BeamSeconds));
            endLaserRay.ScaleXTo(0f, BeamSeconds).SetDelay(GlowSeconds).OnStart(() => Finish(pieces!));
        });
    }

    private void Finish(List<Level101DragPart?> pieces)
    {
        startLaserRay.ScaleXTo(0f, BeamSeconds);
        firstLaserRay.ScaleXTo(0f, BeamSeconds);
        pieces.ForEach(piece => piece!.LaserState(false));
        lightPoints.ForEach(point => point.FadeTo(0f, BeamSeconds));
        controller.CompleteLevel(true);
    }
}
