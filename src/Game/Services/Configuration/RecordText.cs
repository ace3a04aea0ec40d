using System.Globalization;

namespace Skyvolley.Game.Services;

/// <summary>Reads the dates and enumerator names that remote records and stored settings hold as text.</summary>
public static class RecordText
{
    private static readonly DateTimeFormatInfo DayFirst = GermanDates();

    /// <summary>A local date with the day before the month, or null when the text is none.</summary>
    public static DateTime? ToDate(string text) => DateTime.TryParse(text, DayFirst, out var date) ? date : null;

    /// <summary>The enumerator of exactly that name, or null. Numbers and lists of names do not count.</summary>
    public static T? ToEnumerator<T>(string text) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), text) ? Enum.Parse<T>(text) : null;

    private static DateTimeFormatInfo GermanDates()
    {
        try
        {
            return CultureInfo.GetCultureInfo("de-DE").DateTimeFormat;
        }
        catch (CultureNotFoundException)
        {
            // A machine without cultures does not know the names of the months, but the order is what counts.
            return new DateTimeFormatInfo { ShortDatePattern = "dd/MM/yyyy", MonthDayPattern = "dd MMMM" };
        }
    }
}
