/*
 * Plays the toolbox room in its required order and checks that each padlock matches its key in
 * colour. A shake gives out the tools, the hammer breaks both patches, and the crowbar frees the
 * chain and then the planks, after which the keys fit their locks. The colour test stops after the
 * patches, saves a picture of the room and compares mean hues measured by Hue.
 */
using System.Numerics;
using Lockwork.Game.Levels.Level140;
using SkiaSharp;

namespace Lockwork.Game.Tests.Levels;

public sealed class Level140Tests
{
    [Fact]
    [Playthrough(Location140.Id)]
    public void The_shaken_toolbox_gives_the_tools_that_free_both_keys_and_both_locks()
    {
        using var room = new RoomPlay().Enter(Location140.Id);
        Assert.NotNull(room.Room.GetShake());
        var hammer = room.Find("Hammer");
        var crowbar = room.Find("Crowbar");
        room.Shot("start");

        room.Host.Shake();
        room.Wait(1);
        // The shake works once: afterwards the room no longer offers a shake target.
        Assert.Null(room.Room.GetShake());
        Assert.Equal(2, room.Sounds.Count(s => s == "HitWood"));
        Assert.Equal(3, room.OpenStars);

        // The planks hold while the chain is there.
        room.Drag("Crowbar", onto: "TopPlank/LeftNails");
        room.Wait(0.6);
        Assert.True(room.Find("TopPlank/LeftNails").ActiveInHierarchy);

        room.Drag("Hammer", onto: "WallPatch");
        room.Wait(0.8);
        room.Drag("Hammer", onto: "StonePatch");
        room.Wait(0.5);
        // The hammer disappears after its second patch, just as the crowbar does after the last
        // nail.
        Assert.True(hammer.IsDestroyed);

        // A key does not fit before the planks are gone.
        room.Drag("RedKey", onto: "RedLock");
        room.Wait(0.6);
        Assert.True(room.Get<Level140Lock>("RedLock").isLocked);

        room.Drag("Crowbar", onto: "Chain/LeftNails");
        room.Wait(0.6);
        room.Drag("Crowbar", onto: "Chain/RightNails");
        Assert.Contains("Iron", room.Sounds);
        room.Wait(0.7);
        // The top plank is enabled only when both ends of the chain are free.
        Assert.True(room.Get<Level140WoodPlank>("TopPlank").isEnabled);
        room.Shot("midway");

        foreach (var nail in new[] { "TopPlank/LeftNails", "TopPlank/RightNails", "BottomPlank/LeftNails", "BottomPlank/RightNails" })
        {
            room.Drag("Crowbar", onto: nail);
            room.Wait(0.6);
        }

        room.Wait(0.3);
        Assert.True(crowbar.IsDestroyed);
        Assert.True(room.Get<Level140Lock>("BlueLock").isEnabled);

        room.Drag("RedKey", onto: "RedLock");
        room.Wait(0.3);
        room.ExpectUnsolved();
        room.Drag("BlueKey", onto: "BlueLock");
        Assert.Equal(2, room.Sounds.Count(s => s == "Unlock"));
        room.Wait(1.5);
        Assert.Equal(0, room.OpenStars);
        RatingPrompt.Close(room);
        room.ExpectSolved();
        room.RoomShot("solved");
    }

    [Fact]
    public void Each_padlock_shows_the_colour_of_its_key()
    {
        using var room = new RoomPlay().Enter(Location140.Id);
        room.Host.Shake();
        room.Wait(1);
        room.Drag("Hammer", onto: "WallPatch");
        room.Wait(0.8);
        room.Drag("Hammer", onto: "StonePatch");
        room.Wait(0.8);

        // The name must match the file that RoomShot writes for "colours", and decoding has to
        // follow that call.
        var path = Path.Combine(RoomPlay.ShotsFolder, "level140_colours.png");
        room.RoomShot("colours");
        using var frame = SKBitmap.Decode(path);

        // The padlock's body is its lower half; a key is the only bright colour in its hollow.
        foreach (var colour in new[] { "Red", "Blue" })
        {
            var lockHue = Hue(frame, room.Find($"{colour}Lock").Position + new Vector3(0f, -0.22f, 0f), 8);
            var keyHue = Hue(frame, room.Find($"{colour}Key").Position, 24);
            // Hue is a circle, so the shorter way round counts: 355 and 5 differ by 350, which
            // becomes 10 and passes.
            var apart = MathF.Abs(lockHue - keyHue) % 360f;
            Assert.True(MathF.Min(apart, 360f - apart) < 20f, $"{colour}: lock hue {lockHue:0}, key hue {keyHue:0}");
        }
    }

    /// <summary>The mean hue of the coloured pixels within <paramref name="radius"/> pixels of a world point.</summary>
    private static float Hue(SKBitmap frame, Vector3 world, int radius)
    {
        // A world unit is 100 pixels, the world origin sits at pixel (240, 400), and y is flipped
        // because image rows run downwards. World (1, 2) becomes pixel (340, 200).
        var (cx, cy) = ((int)(240 + (world.X * 100)), (int)(400 - (world.Y * 100)));
        // Hues are added as unit vectors because a plain mean fails at the wrap: 350 and 10 would
        // average to 180 instead of 0.
        var sum = Vector2.Zero;
        for (var y = cy - radius; y <= cy + radius; y++)
        {
            for (var x = cx - radius; x <= cx + radius; x++)
            {
                frame.GetPixel(x, y).ToHsv(out var hue, out var saturation, out var value);
                // Greyish or dark pixels are left out because their hue means little.
                if (saturation > 30f && value > 40f)
                {
                    var angle = hue * MathF.PI / 180f;
                    sum += new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                }
            }
        }

        // With no coloured pixel the sum stays zero, and Atan2 would then report 0, which is red.
        Assert.True(sum.Length() > 0f, "no coloured pixels there");
        // Atan2 gives -180 to 180, and this moves it into 0 to 360, so -90 becomes 270.
        return (MathF.Atan2(sum.Y, sum.X) * 180f / MathF.PI + 360f) % 360f;
    }
}
