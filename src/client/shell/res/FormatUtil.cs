using System.Globalization;

namespace Tessaro.Shell.Res;

/// <summary>Turns chip amounts and remaining seconds into the fixed texts that every screen shows.</summary>
public static class FormatUtil
{
    private const float Trillion = 1e12f;
    private const float Billion = 1e9f;
    private const long Million = 1_000_000;
    private const long Thousand = 1_000;
    private const long SecondsPerDay = 86_400;
    private const long SecondsPerHour = 3_600;
    private const long SecondsPerMinute = 60;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The short form of an amount, such as 12.3K; it never rounds up.</summary>
    public static string formatMoneyNoUnit(long money)
    {
        // The scaling is done in 32-bit floats on purpose: the boundaries (999,999,999 → 1B, 10^12 → 1000B) follow from it.
        float x = money;
        string suffix;
        if ((double)x >= 1e12)
        {
            suffix = "T";
            x /= Trillion;
        }
        else if (x >= Billion)
        {
            suffix = "B";
            x /= Billion;
        }
        else if (money >= Million)
        {
            suffix = "M";
            x /= Million;
        }
        else if (money < Thousand)
        {
            suffix = "";
        }
        else
        {
            suffix = "K";
            x /= Thousand;
        }

        x = MathF.Floor(x * 10f) / 10f;
        var digits = x.ToString("G7", Invariant);
        if (digits.Contains('E', StringComparison.Ordinal))
        {
            // Only negative amounts beyond seven digits get here: they are written whole, never in exponent form.
            digits = money.ToString(Invariant);
        }

        return digits + suffix;
    }

    /// <summary>The currency sign followed by the short form, such as $12.3K.</summary>
    public static string formatMoney(long money) => Res.Unit + formatMoneyNoUnit(money);

    /// <summary>The full form with digits grouped by three, such as 1,234,567; amounts of zero or less give 0.</summary>
    public static string formatMoneyDetailNoUnit(long money) =>
        money <= 0 ? "0" : money.ToString("#,0", Invariant);

    /// <summary>The currency sign followed by the full form, such as $1,234,567.</summary>
    public static string formatMoneyDetail(long money) => Res.Unit + formatMoneyDetailNoUnit(money);

    /// <summary>The league countdown form: 2D 5H, 03H 07M, 45 MINUTE or 12 SECOND.</summary>
    public static string formatTimeLeagues(long timeSecond)
    {
        var (days, hours, minutes, _) = Split(timeSecond);
        if (days >= 1)
        {
            return Text(days) + "D " + Text(hours) + "H";
        }

        if (hours >= 1)
        {
            return Pad(hours) + "H " + Pad(minutes) + "M";
        }

        if (minutes >= 1)
        {
            return Text(minutes) + " MINUTE";
        }

        return Text(timeSecond) + " SECOND";
    }

    /// <summary>The clock countdown form: 2D 5H, 03H 07M, 05:10 or 00:07.</summary>
    public static string formatTime(long timeSecond)
    {
        var (days, hours, minutes, seconds) = Split(timeSecond);
        if (days >= 1)
        {
            return Text(days) + "D " + Text(hours) + "H";
        }

        if (hours >= 1)
        {
            return Pad(hours) + "H " + Pad(minutes) + "M";
        }

        if (minutes >= 1)
        {
            return Pad(minutes) + ":" + Pad(seconds);
        }

        return "00:" + Pad(seconds);
    }

    private static (long Days, long Hours, long Minutes, long Seconds) Split(long t) =>
        (t / SecondsPerDay, t % SecondsPerDay / SecondsPerHour, t % SecondsPerHour / SecondsPerMinute, t % SecondsPerMinute);

    private static string Text(long n) => n.ToString(Invariant);

    // Two digits with a leading zero; a negative number stays as it is.
    private static string Pad(long n) => n is >= 0 and < 10 ? "0" + Text(n) : Text(n);
}
