/*
 * Checks how the JSON payload of an opened notification is parsed and what its coins do to the
 * balance. Parse returns null with a warning when the payload as a whole is unusable, but skips
 * single values of the wrong type and keeps the rest as text. The last test passes the parsed data
 * on to a running game, where the text is finally judged as a number.
 */
using Lockwork.Engine;
using Lockwork.Game.Services.Desktop;

namespace Lockwork.Game.Tests.Services.Desktop;

public sealed class OpenedNotificationPayloadTests
{
    /// <summary>
    /// Covers broken JSON, roots that are not objects, nesting two levels down, and escaped halves
    /// of surrogate pairs, which form no valid character in a key or a value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"AddCoins\": ")]
    [InlineData("not json")]
    [InlineData("[\"AddCoins\", \"50\"]")]
    [InlineData("\"AddCoins\"")]
    [InlineData("{\"AddTag\": {\"nested\": {\"deeper\": 1}}}")]
    [InlineData("{\"AddTag\": \"\\ud800\"}")]
    [InlineData("{\"DeleteTag\": \"\\udc00\\udc01\"}")]
    [InlineData("{\"\\ud800\": \"x\"}")]
    public void Malformed_payloads_are_refused_with_a_warning(string json)
    {
        using var log = Log.Capture();

        Assert.Null(OpenedNotificationPayload.Parse(json));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_payload_with_a_raw_lone_surrogate_is_refused_with_a_warning()
    {
        using var log = Log.Capture();

        // Puts the lone surrogate into the text itself instead of as a JSON escape, so it reaches
        // the parser by a different route from the cases above.
        Assert.Null(OpenedNotificationPayload.Parse("{\"AddTag\": \"" + (char)0xD800 + "\"}"));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void Oversized_payloads_are_refused()
    {
        var entries = string.Join(",", Enumerable.Range(0, 20).Select(i => $"\"k{i}\": \"v\""));

        // Two ways to be too big: twenty tiny entries, and one value that alone has MaxLength
        // characters, so the JSON around it exceeds the limit.
        Assert.Null(OpenedNotificationPayload.Parse("{" + entries + "}"));
        Assert.Null(OpenedNotificationPayload.Parse($"{{\"AddTag\": \"{new string('a', OpenedNotificationPayload.MaxLength)}\"}}"));
    }

    [Fact]
    public void Values_of_the_wrong_type_are_skipped_and_numbers_keep_their_literal_text()
    {
        using var log = Log.Capture();

        var data = OpenedNotificationPayload.Parse(
            """{"AddCoins": 1e400, "AddTag": true, "DeleteTag": null, "Other": [1], "Name": "vip", "Small": 50}""")!.AdditionalData!;

        // 1e400 is beyond the range of a double, so keeping it shows that numbers are copied as
        // written. The true, null and array values account for the three warnings.
        Assert.Equal(new Dictionary<string, string> { ["AddCoins"] = "1e400", ["Name"] = "vip", ["Small"] = "50" }, data);
        Assert.Equal(3, log.Warnings.Count());
    }

    /// <summary>
    /// From a balance of 7, -3 gives 4 and "50" gives 57; a number too large for an int, trailing
    /// letters and even 5.0 leave it at 7.
    /// </summary>
    [Theory]
    [InlineData("""{"AddCoins": 99999999999999999999999}""", 7)]
    [InlineData("""{"AddCoins": "12abc"}""", 7)]
    [InlineData("""{"AddCoins": 5.0}""", 7)]
    [InlineData("""{"AddCoins": -3}""", 4)]
    [InlineData("""{"AddCoins": "50"}""", 57)]
    public void Coins_from_the_command_line_only_count_as_whole_numbers(string json, int balance)
    {
        using var game = new GameHost();
        game.Preferences.SetBalance(7);

        game.Push.Open(OpenedNotificationPayload.Parse(json)!.AdditionalData);

        Assert.Equal(balance, game.Preferences.GetBalance());
    }
}
