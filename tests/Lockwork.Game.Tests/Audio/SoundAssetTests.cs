using System.Reflection;
using Lockwork.Engine;
using Lockwork.Engine.Audio;
using Lockwork.Game.Audio;

namespace Lockwork.Game.Tests.Audio;

public sealed class SoundAssetTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Assets", "Sounds");

    private static readonly string[] Names =
    [
        .. typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!),
    ];

    [Fact]
    public void Every_named_sound_is_a_readable_clip_and_every_clip_is_named()
    {
        using var log = Log.Capture();

        var library = SoundLibrary.Load(Folder);

        Assert.Empty(log.Warnings);
        Assert.Equal(Names.Order(StringComparer.Ordinal), library.Clips.Select(c => c.Name));
    }
}
