/*
 * Scans the text once, left to right, replacing each brace pair with what Fill returns, an
 * argument or a plural form chosen by PluralRules; on null, Unfilled logs a warning and keeps the
 * placeholder as written.
 */
using System.Globalization;
using System.Text;

namespace Lockwork.Engine.Localization;

/// <summary>Fills "{0}" and "{0:form|form|…}" placeholders of a localised text.</summary>
internal static class TextFormat
{
    public static string Apply(string text, string language, object[] args, string key)
    {
        var result = new StringBuilder(text.Length + 8);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            var close = open < 0 ? -1 : text.IndexOf('}', open);
            if (close < 0)
            {
                // No complete pair is left, so the rest, a lone '{' included, is copied unchanged.
                result.Append(text, i, text.Length - i);
                break;
            }

            result.Append(text, i, open - i);
            var placeholder = text[(open + 1)..close];
            result.Append(Fill(placeholder, language, args) ?? Unfilled(text[open..(close + 1)], key));
            // Moves on in the source text, so braces inside an inserted argument are not expanded.
            i = close + 1;
        }

        return result.ToString();
    }

    private static string? Fill(string placeholder, string language, object[] args)
    {
        var colon = placeholder.IndexOf(':');
        var indexText = colon < 0 ? placeholder : placeholder[..colon];
        // NumberStyles.None accepts digits only, so a sign or space fails here and index cannot be
        // negative.
        if (!int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= args.Length)
        {
            return null;
        }

        var value = args[index];
        if (colon < 0)
        {
            return Convert.ToString(value, CultureInfo.InvariantCulture);
        }

        if (value is not (int or long or short or byte))
        {
            return null;
        }

        var forms = placeholder[(colon + 1)..].Split('|');
        var form = PluralRules.FormIndex(language, Convert.ToInt64(value, CultureInfo.InvariantCulture));
        // Too few forms fall back to the last: Russian count 5 gives form 2, which "a|b" caps at
        // 1, "b".
        return forms[Math.Min(form, forms.Length - 1)];
    }

    private static string Unfilled(string placeholder, string key)
    {
        Log.Warning($"Localisation text '{key}' has {placeholder} with no matching number; it is shown as written.");
        return placeholder;
    }
}
