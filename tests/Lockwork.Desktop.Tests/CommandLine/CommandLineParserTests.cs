/*
 * Tests the desktop command line at two levels. Most cases call the parser directly and check
 * either the options or the error it returns; the rest run Program.Main and check its exit status,
 * and for the version also what it prints. The Parse helper serves the cases that expect valid
 * arguments.
 */
using Lockwork.Desktop.CommandLine;

namespace Lockwork.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var options = Parse();

        // Two separate instances compare equal only by value, so this covers all that
        // DesktopOptions compares; the next two lines pin single defaults.
        Assert.Equal(new DesktopOptions(), options);
        Assert.Null(options.Scale);
        Assert.Equal(DesktopOptions.DefaultFrames, options.Frames);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // Mixes a value as the next argument with a value after an equals sign, and puts flags
        // between them to show that a flag does not swallow what follows.
        var options = Parse("--scale", "1.5", "--fullscreen", "--data-dir=/tmp/lw", "--lang", "zh-Hans", "--screenshot", "shot.png", "--level=12", "--frames", "30", "--smoke");

        Assert.Equal(
            new DesktopOptions { Scale = 1.5f, Fullscreen = true, DataDir = "/tmp/lw", Language = "zh-Hans", ScreenshotPath = "shot.png", Level = 12, Frames = 30, Smoke = true },
            options);
        Assert.True(Parse("-h").Help);
    }

    /// <summary>
    /// Some inputs are well formed but out of range: scale 20 and level 0 get the same message as
    /// text would. In the --data-dir case the following --smoke is not taken as the value.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'", "--fast")]
    [InlineData("Unknown option 'level'", "level", "3")]
    [InlineData("--scale needs a value", "--scale")]
    [InlineData("--scale wants a number", "--scale", "big")]
    [InlineData("--scale wants a number", "--scale", "20")]
    [InlineData("--level wants a whole number", "--level", "0")]
    [InlineData("--level wants a whole number", "--level", "-3")]
    [InlineData("--frames wants a whole number", "--frames", "1e3")]
    [InlineData("Unknown language '../../etc': --lang takes one of en, ru, zh", "--lang", "../../etc")]
    [InlineData("Unknown language 'fr': --lang takes one of en, ru, zh", "--lang", "fr")]
    [InlineData("--data-dir needs a value", "--data-dir", "--smoke")]
    [InlineData("--smoke takes no value", "--smoke=yes")]
    public void Bad_arguments_are_refused_with_a_reason(string reason, params string[] args)
    {
        var parsed = CommandLineParser.Parse(args);

        Assert.Null(parsed.Options);
        // Only the start is compared, so a message may go on with further help.
        Assert.StartsWith(reason, parsed.Error);
    }

    [Fact]
    public void The_program_exits_with_status_2_on_an_unknown_option_and_0_on_help()
    {
        Assert.Equal(2, Program.Main(["--bogus"]));
        Assert.Equal(0, Program.Main(["--help"]));
    }

    [Fact]
    public void Version_prints_the_build_version_and_exits_0()
    {
        var output = new StringWriter();
        var standard = Console.Out;
        // Console.Out is shared by the whole process, so the finally block puts the old writer
        // back even when the assertion fails.
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, Program.Main(["--version"]));
        }
        finally
        {
            Console.SetOut(standard);
        }

        Assert.Matches(@"^Lockwork Tower \d+\.\d+\.\d+\r?\n$", output.ToString());
        // A version of 0.0.0 would pass the pattern above, so it is ruled out separately.
        Assert.NotEqual("0.0.0", Lockwork.Game.GameInfo.Version);
    }

    /// <summary>
    /// Turns a refused command line into an exception that carries the parser's reason, so a
    /// failing test shows why; the second parse only fetches that message.
    /// </summary>
    private static DesktopOptions Parse(params string[] args) =>
        CommandLineParser.Parse(args).Options ?? throw new InvalidOperationException(CommandLineParser.Parse(args).Error);
}
