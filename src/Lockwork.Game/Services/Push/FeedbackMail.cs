using System.Net;
using System.Text;
using Lockwork.Engine;
using Lockwork.Engine.Platform;

namespace Lockwork.Game.Services.Push;

/// <summary>The pre-filled feedback mail; with no recipient set, the mail app asks for one.</summary>
public static class FeedbackMail
{
    private const string NotInAnAddress = "?&#%/:,;<>\"\\";

    public static string Subject(ISystemInfo system) => "FEEDBACK/SUGGESTION | Game: " + system.ProductName;

    public static string Body(ISystemInfo system, string playerId) =>
        new StringBuilder("Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\n")
            .Append("Model: ").Append(system.DeviceModel)
            .Append("\n\nOS: ").Append(system.OperatingSystem)
            .Append("\n\nVersion: ").Append(system.Version)
            .Append("\n\nUser ID: ").Append(playerId)
            .Append("\n\n________")
            .ToString();

    public static string Url(ISystemInfo system, string playerId, string recipient = "") =>
        "mailto:" + SafeRecipient(recipient) + "?subject=" + Escape(Subject(system)) + "&body=" + Escape(Body(system, playerId));

    /// <summary>A recipient that could add fields or change the address is dropped, so the player picks one.</summary>
    private static string SafeRecipient(string recipient)
    {
        var plain = recipient.Trim();
        if (plain.Length == 0 || (plain.Count(c => c == '@') == 1 && !plain.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || NotInAnAddress.Contains(c))))
        {
            return plain;
        }

        Log.Warning($"The feedback address '{recipient}' is not a plain mail address; the mail opens without a recipient.");
        return "";
    }

    /// <summary>Form-encodes in UTF-8, then writes spaces as "%20": mail apps show a "+" literally.</summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
