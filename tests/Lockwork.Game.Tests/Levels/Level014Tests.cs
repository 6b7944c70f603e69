/*
 * Covers room 14, where the eyes of a face follow the pointer while it is pressed. Drawing the
 * pointer straight down holds the left eye and drawing it straight up holds the right one; when
 * both are held, the face stops taking touches and a hand appears with a usable key. The tests
 * steer the pointer along short paths and compare the local positions of the eyes. One goes
 * through to the open door, the other starts with the right eye and checks that nothing more
 * happens.
 */
using System.Numerics;
using Lockwork.Engine.Physics;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level014Tests
{
    /// <summary>Straight below and straight above the middle of the room, where the eyes look from: on the face itself.</summary>
    private static readonly Vector3[] LookDown = [new(0f, -0.3f, 0f), new(0f, -0.6f, 0f)];
    private static readonly Vector3[] LookUp = [new(0f, 0.3f, 0f), new(0f, 0.6f, 0f)];

    [Fact]
    [Playthrough(14)]
    public void The_left_eye_made_to_look_down_and_the_right_up_bring_the_hand_with_the_key()
    {
        using var play = new RoomPlay().Enter(14);
        var key = play.Get<Collider2D>("Key");
        Assert.Equal(1, play.OpenStars);
        Assert.Equal(0f, play.AlphaOf("LeftSocket"));
        play.Shot("start");
        var face = play.Get<Collider2D>("FaceTouch");
        // The path points must hit the face and no other collider, otherwise the drags below would
        // not reach it.
        Assert.All(LookDown.Concat(LookUp), point => Assert.Same(face, Physics2D.OverlapPoint(new Vector2(point.X, point.Y))));

        play.Press("FaceTouch");
        Assert.Contains("Tap", play.Sounds);
        play.Wait(0.5);
        Assert.Equal(1f, play.AlphaOf("LeftEye"));
        // While neither eye is held, both follow the pointer with the same offset.
        Assert.Equal(play.Find("LeftEye").LocalPosition, play.Find("RightEye").LocalPosition);
        play.Release();

        // Looking down fixes only the left eye; letting go hides the eyes yet it stays fixed.
        play.Host.DragPath(play.Find("FaceTouch"), LookDown);
        var leftFixed = play.Find("LeftEye").LocalPosition;
        Assert.Equal(-0.14f, leftFixed.Y, 3);
        play.Wait(0.7);
        Assert.Equal(0f, play.AlphaOf("LeftEye"));
        Assert.False(key.Enabled);

        play.Host.Press(play.Find("FaceTouch"));
        play.Host.DragPath(play.Find("FaceTouch"), LookUp);
        // The left eye keeps the very position it was given by the first path, while the right one
        // settles at the opposite offset, 0.14 instead of -0.14.
        Assert.Equal(leftFixed, play.Find("LeftEye").LocalPosition);
        Assert.Equal(0.14f, play.Find("RightEye").LocalPosition.Y, 3);
        Assert.Contains("AxeHit", play.Sounds);
        // Holding the second eye completes the step at once, so the face is switched off before
        // any wait.
        Assert.False(play.Get<Collider2D>("FaceTouch").Enabled);
        play.Wait(0.7);
        Assert.Equal(1f, play.AlphaOf("LeftEye"));
        Assert.Equal(1f, play.AlphaOf("Hand"));
        Assert.True(key.Enabled);
        // The count rises from 1 to 2 here, because the stars follow what can be done now and not
        // only what is left.
        Assert.Equal(2, play.OpenStars);
        play.Shot("midway");

        play.Drag("Key", onto: "Lock");
        Assert.Contains("Unlock", play.Sounds);
        Assert.Equal(0, play.OpenStars);
        play.ExpectSolved();
        play.Wait(1);
        Assert.Equal(1f, play.AlphaOf("OpenDoor"));
        play.RoomShot("solved");
    }

    [Fact]
    public void Looking_up_first_fixes_the_right_eye_alone()
    {
        using var play = new RoomPlay().Enter(14);

        play.Host.DragPath(play.Find("FaceTouch"), LookUp);
        // This point lies below the middle but well to the right, so it moves the free left eye
        // without holding it. The right eye stays at 0.14 from the path before, and the face
        // remains enabled because one eye is still loose.
        play.Host.DragPath(play.Find("FaceTouch"), [new Vector3(0.5f, -0.4f, 0f)]);

        Assert.Equal(0.14f, play.Find("RightEye").LocalPosition.Y, 3);
        Assert.True(play.Find("LeftEye").LocalPosition.X > 0.05f);
        Assert.True(play.Get<Collider2D>("FaceTouch").Enabled);
        play.ExpectUnsolved();
    }
}
