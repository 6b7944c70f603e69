using System.Numerics;
using Lockwork.Engine;
using Lockwork.Engine.Assets;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Audio;
using Lockwork.Game.Levels.Shared;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Levels.Level014;

/// <summary>
/// The fourteenth room: a carved wooden face with shut eyes, a notch below its left eye and one
/// above its right. Touched, its eyes open and follow the finger; the left made to look down and
/// the right up, a wooden hand beside it offers the key.
/// </summary>
public static class Location014
{
    // The eyes aim from the world origin, so the face is centred there: on a shelf before the door,
    // a finger below its middle makes both look down, above it up.
    private const float FaceScale = 0.75f;
    private const float FaceHalfHeight = 1.15f * FaceScale;
    private static readonly Vector3 FaceCentre = Vector3.Zero;
    private static readonly Vector3 SocketOffset = new(0.38f, 0.15f, 0f);
    private static readonly Vector2 TouchArea = new(1.8f * FaceScale, 2.2f * FaceScale);

    private static readonly Vector3 HandPosition = new(1.6f, RoomBuilder.FloorY + 0.38f, 0f);
    private static readonly Vector3 KeyPosition = HandPosition + new Vector3(-0.05f, 0.3f, 0f);

    [Fragment("Locations/Location014")]
    public static Node Build()
    {
        var room = RoomBuilder.Create(14, GameSounds.Find(SoundNames.AmbienceForest));
        var lockPlate = room.LockPlate();
        var openDoor = room.Hidden("OpenDoor", "Common/door_open", RoomBuilder.DoorCentre, RoomLayer.Door);

        room.Shelf("FaceShelf", new Vector2(FaceCentre.X, FaceCentre.Y - FaceHalfHeight - 0.2f), 1.9f);
        var face = room.Prop("Face", "Level014/face", FaceCentre, shadowWidth: 1.9f, drop: 1.12f, RoomLayer.Prop - 2);
        face.LocalScale = new Vector3(FaceScale, FaceScale, 1f);
        var hand = room.Hidden("Hand", "Level014/hand", HandPosition, RoomLayer.Prop);
        var key = new Entity { obj = lockPlate };
        var keyNode = Room.Conceal(room.Item("Key", "Common/key_gold", KeyPosition, new Vector2(0.8f, 0.5f), key));
        var starKey = room.Star("StarKey", KeyPosition);

        var touch = room.Root.AddChild("FaceTouch", new BoxCollider2D(TouchArea.X, TouchArea.Y));
        touch.LocalPosition = FaceCentre;
        var (leftSocket, leftEye) = AddEye(room, face, "Left", SocketOffset with { X = -SocketOffset.X });
        var (rightSocket, rightEye) = AddEye(room, face, "Right", SocketOffset);
        touch.Add(new Level014Tap
        {
            leftEye = leftEye,
            rightEye = rightEye,
            eyeSocketLeft = leftSocket,
            eyeSocketRight = rightSocket,
            hand = hand.GetComponent<SpriteRenderer>()!,
            key = keyNode.GetComponent<SpriteRenderer>()!,
            starKey = starKey,
        });

        lockPlate.Add(new Level014Door
        {
            door = openDoor.GetComponent<SpriteRenderer>()!,
            keyEntity = key,
            controller = room.Controller,
            starKey = starKey,
            starLock = room.Star("StarLock", lockPlate.Position),
        });

        RoomDecor.CandleShelves(room, height: 0.8f);
        return room.Root;
    }

    /// <summary>An open eye over the carved lid: its white and the pupil that moves in it, both invisible at first.</summary>
    private static (SpriteRenderer Socket, SpriteRenderer Eye) AddEye(Room room, Node face, string side, Vector3 offset)
    {
        var socket = room.Hidden($"{side}Socket", "Level014/socket", offset, RoomLayer.Prop - 1, face);
        var eye = room.Hidden($"{side}Eye", "Level014/pupil", Vector3.Zero, RoomLayer.Prop, socket);
        return (socket.GetComponent<SpriteRenderer>()!, eye.GetComponent<SpriteRenderer>()!);
    }
}
