/*
 * Drives the tutorial cursors of a hint room (hand, phone, arrow and caption) and checks where
 * their animations stand after measured steps of time. A test starts animations through
 * room.Tutorial, moves the clock with room.Host.StepSeconds and reads the nodes directly. HintRoom
 * is disposable, so a using declaration gives a test its own room.
 */
using System.Numerics;
using Lockwork.Engine.Tweening;

namespace Lockwork.Game.Tests.Hints;

public sealed class TutorialControllerTests
{
    [Fact]
    public void A_new_hand_animation_replaces_the_running_one()
    {
        using var room = new HintRoom();
        var hand = room.Tutorial.cursorHand;
        room.Tutorial.Tap(new Vector3(1f, 1f, 0f));
        room.Host.StepSeconds(0.7);

        var start = new Vector3(-1f, 0f, 0f);
        var end = new Vector3(1f, -2f, 0f);
        room.Tutorial.Drag(start, end);

        Assert.True(hand.ActiveSelf);
        Assert.Equal(start, hand.LocalPosition);
        Assert.Equal(Vector3.One, hand.LocalScale);
        // Times add up from the call to Drag: the hand is pressed down to 0.8 at 0.5 s, arrives
        // near the end at 1.45 s and is back at the start by 1.55 s.
        room.Host.StepSeconds(0.5);
        Assert.Equal(0.8f, hand.LocalScale.X, 0.01f);
        room.Host.StepSeconds(0.95);
        Assert.True(Vector3.Distance(end, hand.LocalPosition) < 0.02f);

        // The loop starts over from the press.
        room.Host.StepSeconds(0.1);
        Assert.True(Vector3.Distance(start, hand.LocalPosition) < 0.01f);
        Assert.True(hand.LocalScale.X > 0.9f);
    }

    [Fact]
    public void Reset_stops_and_hides_every_cursor()
    {
        using var room = new HintRoom();
        var tutorial = room.Tutorial;
        tutorial.Combine(Vector3.Zero, Vector3.One);
        tutorial.Shake();
        tutorial.ShowArrow(new Vector3(0f, 2f, 0f), 90f);
        room.Host.StepSeconds(0.4);

        tutorial.Reset();

        Assert.False(tutorial.cursorHand.ActiveSelf);
        Assert.False(tutorial.cursorPhone.ActiveSelf);
        Assert.False(tutorial.arrow.ActiveSelf);
        Assert.False(tutorial.phoneCaption!.Node.ActiveSelf);
        // Hiding alone is not enough, as the next hint reuses these nodes. After 0.4 s the phone
        // is partway through its second 0.3 s swing, so an exact 25 must come from Reset.
        Assert.Equal(Vector3.One, tutorial.cursorHand.LocalScale);
        Assert.Equal(25f, tutorial.cursorPhone.LocalRotation.Z);
        Assert.False(Tween.IsTweening(tutorial.cursorHand) || Tween.IsTweening(tutorial.cursorPhone) || Tween.IsTweening(tutorial.arrow));
    }

    [Fact]
    public void The_shaking_phone_rocks_between_25_and_minus_25_degrees_and_names_its_key()
    {
        using var room = new HintRoom();
        var phone = room.Tutorial.cursorPhone;

        room.Tutorial.Shake();

        Assert.Equal(new Vector3(0f, 1f, 0f), phone.Position);
        Assert.Equal("Space", room.Tutorial.phoneCaption!.Text);
        room.Host.StepSeconds(0.3);
        Assert.Equal(-25f, phone.EulerAngles.Z, 0.5f);
        room.Host.StepSeconds(0.3);
        Assert.Equal(25f, phone.EulerAngles.Z, 0.5f);
    }
}
