using System.Net;
using System.Text;
using Lockwork.Engine.Platform;

namespace Lockwork.Game.Services;

/// <summary>The pre-filled feedback mail: a "mailto:" address with no recipient, so the mail app asks for one.</summary>
public static class FeedbackMail
{
    public static string Subject(ISystemInfo system) => "FEEDBACK/SUGGESTION | Game: " + system.ProductName;

    public static string Body(ISystemInfo system, string playerId) =>
        new StringBuilder("Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\n")
            .Append("Model: ").Append(system.DeviceModel)
            .Append("\n\nOS: ").Append(system.OperatingSystem)
            .Append("\n\nVersion: ").Append(system.Version)
            .Append("\n\nUser ID: ").Append(playerId)
            .Append("\n\n________")
            .ToString();

    public static string Url(ISystemInfo system, string playerId) =>
        "mailto:?subject=" + Escape(Subject(system)) + "&body=" + Escape(Body(system, playerId));

    /// <summary>Form-encodes in UTF-8, then writes spaces as "%20": mail apps show a "+" literally.</summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
