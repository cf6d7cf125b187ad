using System.Globalization;

namespace Lamplight.Game;

public sealed partial class SummarySaveData
{
    /// <summary>How a summary writes its times, always in the invariant culture.</summary>
    public static readonly string defaultDateFormat = "dd/MM/yyyy HH:mm:ss";

    /// <summary>Other layouts a stored time may have, tried in order after the device's own.</summary>
    public static readonly string[] dateFormats =
    [
        "M/d/yyyy h:mm:ss tt", "M/d/yyyy hh:mm:ss tt", "dd/MM/yyyy HH:mm:ss", "dd.MM.yyyy H:mm:ss",
        "dd.MM.yyyy HH:mm:ss", "dd/MM/yyyy H:mm:ss", "d-M-yyyy HH:mm:ss", "d-M-yyyy H:mm:ss", "dd-MM-yyyy HH:mm:ss",
        "dd-MM-yyyy H:mm:ss", "d/M/yyyy H:mm:ss", "d/M/yyyy HH:mm:ss", "yyyy/MM/dd H:mm:ss", "yyyy/MM/dd HH:mm:ss",
        "yyyy/M/d H:mm:ss", "yyyy/M/d HH:mm:ss", "yyyy-MM-dd tt h:mm:ss", "yyyy-MM-dd tt hh:mm:ss", "h:mm:ss tt",
        "HH:mm:ss", "H:mm:ss", "tt h:mm:ss",
    ];

    public static string FormatDate(DateTime time) => time.ToString(defaultDateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// The time the text holds, or now. The layout the game writes comes first, so no device's culture can swap
    /// day and month; then the device's own reading, then the other known layouts.
    /// </summary>
    public static DateTime TryParseDate(string text)
    {
        if (DateTime.TryParseExact(text, defaultDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            return time;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time))
            return time;
        foreach (var format in dateFormats)
        {
            if (DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time))
                return time;
        }
        return DateTime.Now;
    }
}
