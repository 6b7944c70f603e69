using System.Diagnostics;
using Lockwork.Desktop.Platform;
using Lockwork.Engine;
using Lockwork.Engine.Platform;

namespace Lockwork.Desktop.Tests.Platform;

public sealed class UrlOpenerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the recording starts empty.
    /// </summary>
    private readonly RecordingStarter starter = new();
    private readonly DesktopUrlOpener opener;

    /// <summary>
    /// The base ends in "id=", so a store link becomes a web address by adding the package id.
    /// </summary>
    public UrlOpenerTests() =>
        opener = new DesktopUrlOpener(new GameSettings { StoreWebBase = "https://store.lockwork.example/apps/details?id=" }, starter, "xdg-open");

    [Theory]
    [InlineData("https://lockwork.example/legal", "https://lockwork.example/legal")]
    [InlineData("http://lockwork.example/a?b=c&d=e", "http://lockwork.example/a?b=c&d=e")]
    [InlineData("mailto:feedback@lockwork.example?subject=Room 12", "mailto:feedback@lockwork.example?subject=Room%2012")]
    [InlineData("https://lockwork.example/a b\"c`d", "https://lockwork.example/a%20b%22c%60d")]
    [InlineData("https://lockwork.example/;rm -rf ~;$(reboot)", "https://lockwork.example/;rm%20-rf%20~;$(reboot)")]
    [InlineData("  https://lockwork.example/  ", "https://lockwork.example/")]
    [InlineData("market://details?id=example.lockwork.sequel&referrer=tower", "https://store.lockwork.example/apps/details?id=example.lockwork.sequel")]
    [InlineData("https://bücher.lockwork.example/raum?q=ö", "https://xn--bcher-kva.lockwork.example/raum?q=%C3%B6")]
    [InlineData("https://ЛОКВОРК.example:8443/", "https://xn--b1apbbpco.example:8443/")]
    public void Allowed_addresses_are_passed_escaped_as_the_single_argument_of_the_opener(string url, string expectedArgument)
    {
        Assert.True(opener.Open(url));

        var start = Assert.Single(starter.Started);
        Assert.Equal("xdg-open", start.FileName);
        // Without the shell, and with the address as one ArgumentList entry, characters such as
        // ";" and "$(" reach the opener as plain text.
        Assert.False(start.UseShellExecute);
        Assert.Equal(string.Empty, start.Arguments);
        Assert.Equal([expectedArgument], start.ArgumentList);
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("/relative/page.html")]
    [InlineData("lockwork.example/no-scheme")]
    [InlineData("https://lockwork.example/\nsecond line")]
    [InlineData("https://lockwork.example/\u0000")]
    [InlineData("ftp://lockwork.example/file")]
    [InlineData("market://details?id=evil;rm -rf")]
    [InlineData("market://search?q=tower")]
    [InlineData("mailto:")]
    [InlineData("https://user:pass@lockwork.example/")]
    [InlineData("https://lockwork.example@evil.example/")]
    [InlineData("https://lockwork.example/\u202Egpj.exe")]
    [InlineData("https://exa\u202Emple.example/")]
    [InlineData("https://lockwork.example/\u2066x\u2069")]
    [InlineData("https://lockwork.example/\u200F")]
    public void Other_addresses_are_refused_with_a_log_line_and_nothing_is_started(string url)
    {
        using var log = Log.Capture();

        Assert.False(opener.Open(url));

        Assert.Empty(starter.Started);
        Assert.Contains(log.Warnings, w => w.StartsWith("Refused to open an address", StringComparison.Ordinal));
    }

    /// <summary>
    /// The link itself is well formed, so the refusal can only come from the configured base.
    /// </summary>
    [Fact]
    public void A_store_web_base_that_is_not_http_makes_store_links_fail()
    {
        var unsafeBase = new DesktopUrlOpener(new GameSettings { StoreWebBase = "file:///tmp/" }, starter, "xdg-open");

        Assert.False(unsafeBase.Open("market://details?id=example.lockwork.tower"));
        Assert.Empty(starter.Started);
    }

    private sealed class RecordingStarter : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = [];

        /// <summary>
        /// Reports success without starting anything, so Open can return true.
        /// </summary>
        public bool Start(ProcessStartInfo info)
        {
            Started.Add(info);
            return true;
        }
    }
}
