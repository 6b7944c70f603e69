/*
 * Plays the Location123 room, where a snowman is built from three rolled snowballs, two mittens
 * and four accessories. A mitten dropped on the drift makes a ball, which grows while it is rolled
 * and turns into a draggable item once it is big enough. RollAndSet does the rolling and the
 * carrying in one drag. The mittens not used for packing become the hands, and the accessories
 * come after them. Further tests cover a ball rolled too little and a ball that becomes an item
 * while it is held.
 */
using System.Numerics;
using Lockwork.Engine.Input;
using Lockwork.Engine.Physics;
using Lockwork.Engine.Rendering;
using Lockwork.Game.Levels.Level123;
using Lockwork.Game.Toolkit;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level123Tests
{
    /// <summary>
    /// The order matches the ball index: ball 0 is the bottom, 1 the middle and 2 the top.
    /// </summary>
    private static readonly string[] Places = ["BottomSnowball", "MiddleSnowball", "TopSnowball"];

    /// <summary>
    /// Any three mittens may pack the snow, and the two left over become the hands, the lower index
    /// on the left in both rows. Packing with 0, 1 and 4 leaves 2 for the left and 3 for the right;
    /// packing with 3, 4 and 1 leaves 0 and 2.
    /// </summary>
    [Theory]
    [Playthrough(Location123.Id)]
    [InlineData(new[] { 0, 1, 4 }, 2, 3)]
    [InlineData(new[] { 3, 4, 1 }, 0, 2)]
    public void Three_rolled_snowballs_the_spare_mittens_and_four_accessories_build_the_snowman(int[] packed, int left, int right)
    {
        using var room = new RoomPlay().Enter(Location123.Id);
        room.Shot("start");

        for (var i = 0; i < packed.Length; i++)
        {
            room.Drag(Location123.MittenName(packed[i]), onto: "Drift");
            room.Wait(0.4);
            Assert.Equal(1f, room.AlphaOf(Location123.BallName(i)));
            // While a ball is waiting to be placed, the spare mittens are locked, so a second ball
            // cannot be started. Setting the ball unlocks them again.
            Assert.DoesNotContain(SpareMittens(room, packed), mitten => room.Get<Collider2D>(mitten).Enabled);

            RollAndSet(room, i, Places[i], rollSeconds: 1.2f);
            Assert.Equal(1f, room.AlphaOf(Places[i]));
            Assert.Equal(Location123.BallSizes[i], room.Find(Places[i]).LocalScale.X);
            Assert.All(SpareMittens(room, packed), mitten => Assert.True(room.Get<Collider2D>(mitten).Enabled));
        }

        Assert.Equal(1f, room.AlphaOf("Face"));
        // The third ball gives the spare mittens their targets. The hands take the mittens'
        // colours and show faintly as a hint until the mittens are put on.
        Assert.Same(room.Find("LeftHand"), room.Get<Entity>(Location123.MittenName(left)).obj);
        Assert.Same(room.Find("RightHand"), room.Get<Entity>(Location123.MittenName(right)).obj);
        Assert.Equal(Tint(room, Location123.MittenName(left)), Tint(room, "LeftHand"));
        Assert.Equal(Tint(room, Location123.MittenName(right)), Tint(room, "RightHand"));
        Assert.InRange(room.AlphaOf("LeftHand"), 0.2f, 0.5f);
        room.Shot("midway");

        room.Drag(Location123.MittenName(right), onto: "RightHand");
        // The hat is tried with one hand still bare, so it must not go on. It gets its target when
        // the second mitten is in place.
        room.Drag("HatItem", onto: "Hat");
        room.Wait(0.6);
        Assert.Equal(0f, room.AlphaOf("Hat"));
        room.Drag(Location123.MittenName(left), onto: "LeftHand");
        room.Wait(0.4);
        Assert.Same(room.Find("Hat"), room.Get<Entity>("HatItem").obj);
        Assert.Equal(1f, room.AlphaOf("LeftHand"));

        foreach (var (item, picture) in new[] { ("BroomItem", "Broom"), ("HatItem", "Hat"), ("ScarfItem", "Scarf") })
        {
            room.Drag(item, onto: picture);
            room.Wait(0.4);
            Assert.Equal(1f, room.AlphaOf(picture));
        }

        // The nose is held back from the loop so that the room can be checked with one part
        // missing.
        room.ExpectUnsolved();
        room.Drag("NoseItem", onto: "Nose");
        Assert.Contains("Magic", room.Sounds);
        room.ExpectSolved();
        Assert.Equal(0f, room.AlphaOf("PondCrack"));
        // Three balls, two mittens and four accessories make 9.
        Assert.Equal(9, room.Get<Level123Snowman>("Snowman").snowmanCount);
        room.RoomShot("solved");
    }

    [Fact]
    public void A_ball_rolled_too_little_is_no_item_yet_and_the_other_mittens_wait_for_it()
    {
        using var room = new RoomPlay().Enter(Location123.Id);
        room.Drag(Location123.MittenName(0), onto: "Drift");
        room.Wait(0.4);

        // The drag still ends on the snowman, but 0.3 s is just 18 rolling points, so the ball is
        // too small to be set there.
        RollAndSet(room, 0, "BottomSnowball", rollSeconds: 0.3f);

        var ball = room.Find(Location123.BallName(0));
        Assert.InRange(ball.LocalScale.X, Location123.BallStartScale + 0.1f, Location123.BallSizes[0] - 0.2f);
        Assert.False(ball.GetComponent<Entity>()!.Enabled);
        Assert.Equal(0f, room.AlphaOf("BottomSnowball"));
        Assert.False(room.Get<Collider2D>(Location123.MittenName(1)).Enabled);
        Assert.DoesNotContain("Spell", room.Sounds);
    }

    [Fact]
    public void A_ball_grabbed_off_centre_stays_under_the_finger_when_it_becomes_an_item_mid_drag()
    {
        using var room = new RoomPlay().Enter(Location123.Id);
        room.Drag(Location123.MittenName(0), onto: "Drift");
        room.Wait(0.4);
        var ball = room.Find(Location123.BallName(0));
        var start = ball.Position;
        // The grip is a quarter unit right of the centre, so a ball that jumped to centre itself
        // on the finger would show up in the final X.
        var grab = start + new Vector3(0.25f, 0f, 0f);
        var pointer = room.Host.World.System<PointerSystem>();

        var frame = 0;
        void FingerAt(Vector3 world)
        {
            pointer.Feed(Camera.Main!.WorldToScreen(world), true);
            room.Host.Step();
        }

        FingerAt(grab);
        // Rolls until the ball's Entity is switched on, with the finger down throughout. The limit
        // of 120 passes keeps the loop from running for ever.
        while (!ball.GetComponent<Entity>()!.Enabled && frame++ < 120)
        {
            FingerAt(grab + (0.2f * new Vector3(MathF.Sin(frame * 0.3f), 0f, 0f)));
        }

        var carried = grab + new Vector3(-0.6f, 0.4f, 0f);
        FingerAt(carried + new Vector3(0.05f, 0f, 0f));
        FingerAt(carried);

        // The finger moved by -0.6 and 0.4 from the grip, and the centre must have moved by the
        // same amount. Had the ball snapped to the finger, X would be start.X - 0.35.
        Assert.Equal(start.X - 0.6f, ball.Position.X, 3);
        Assert.Equal(start.Y + 0.4f, ball.Position.Y, 3);
    }

    private static IEnumerable<string> SpareMittens(RoomPlay room, int[] packed) =>
        Enumerable.Range(0, Location123.MittenCount).Except(packed).Select(Location123.MittenName);

    /// <summary>
    /// Alpha is left out so that a faint hand can equal the opaque mitten it was coloured from.
    /// </summary>
    private static Vector3 Tint(RoomPlay room, string name)
    {
        var color = room.Get<SpriteRenderer>(name).Color;
        return new Vector3(color.R, color.G, color.B);
    }

    /// <summary>Rolls ball <paramref name="index"/> round its patch of snow for a while, then carries it onto <paramref name="place"/> in the same drag.</summary>
    private static void RollAndSet(RoomPlay room, int index, string place, float rollSeconds)
    {
        var ball = room.Find(Location123.BallName(index));
        var centre = ball.Position;
        var target = room.Find(place).Position;
        var frames = (int)(rollSeconds * 60f);
        // The path is a circle of radius 0.3 whose lowest point is the ball's start, so it rises
        // to 0.6 above it. At 1.2 s there are 72 points, or about 3.4 turns.
        var roll = Enumerable.Range(1, frames)
            .Select(frame => centre + (0.3f * new Vector3(MathF.Sin(frame * 0.3f), 1f - MathF.Cos(frame * 0.3f), 0f)));
        var carry = Enumerable.Range(1, 15).Select(step => Vector3.Lerp(centre, target, step / 15f));
        // Joining both parts into one path keeps the finger down between them, so the ball has to
        // become an item without being let go.
        room.Host.DragPath(ball, roll.Concat(carry).ToList());
        room.Wait(0.4);
    }
}
