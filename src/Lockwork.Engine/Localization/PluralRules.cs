namespace Lockwork.Engine.Localization;

/// <summary>
/// Which of a text's plural forms a count takes, by language: English and the default have
/// one|other, Russian one|few|many (1, 21 монета; 2, 22 монеты; 5, 11, 25 монет), Chinese one form.
/// </summary>
public static class PluralRules
{
    /// <summary>The 0-based form for <paramref name="count"/> in <paramref name="language"/> (a code such as "ru" or "ru-RU").</summary>
    public static int FormIndex(string language, long count)
    {
        var n = Math.Abs(count);
        return PrimaryCode(language) switch
        {
            "ru" or "uk" or "be" => EastSlavicForm(n),
            "zh" or "ja" or "ko" => 0,
            _ => n == 1 ? 0 : 1,
        };
    }

    private static int EastSlavicForm(long n)
    {
        var (ones, tens) = (n % 10, n % 100);
        if (ones == 1 && tens != 11)
        {
            return 0;
        }

        return ones is >= 2 and <= 4 && tens is not (>= 12 and <= 14) ? 1 : 2;
    }

    private static string PrimaryCode(string language) => language.Split('-', '_')[0].ToLowerInvariant();
}
