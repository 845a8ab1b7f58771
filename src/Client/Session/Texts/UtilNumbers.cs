using System.Globalization;

namespace Duskmoot.Client;

/// <summary>Times, dates and numbers as text, alike on every machine.</summary>
public static class UtilNumbers
{
    extension(Util)
    {
        /// <summary>"59m", "1h 0m" or "1d 1h 0m".</summary>
        public static string GetTimeText(int minutes) =>
            minutes switch
            {
                < 60 => Show(minutes) + "m",
                < 1440 => $"{minutes / 60}h {minutes % 60}m",
                _ => $"{minutes / 1440}d {minutes % 1440 / 60}h {minutes % 60}m",
            };

        /// <summary>"00 : 59", "1h 00 : 00" or "1 days 1h 01 : 01".</summary>
        public static string GetHoursText(int seconds)
        {
            var (days, hours) = (seconds / 86400, seconds / 3600 % 24);
            return (days >= 1 ? $"{days} days " : "")
                + (days >= 1 || hours > 0 ? $"{hours}h " : "")
                + $"{Util.Zeropad(seconds / 60 % 60, 2)} : {Util.Zeropad(seconds % 60, 2)}";
        }

        /// <summary>"2 : 05".</summary>
        public static string GetSecondsText(int seconds) =>
            $"{Show((int)Math.Floor(seconds / 60.0))} : {Util.Zeropad(seconds % 60, 2)}";

        public static string Zeropad(int nr, int length) => Show(nr).PadLeft(length, '0');

        /// <summary>"2024-3-7 9:5:0", as the server reads a time.</summary>
        public static string DateToString(DateTime time) =>
            $"{time.Year}-{time.Month}-{time.Day} {time.Hour}:{time.Minute}:{time.Second}";

        /// <summary>A time of the server's in local time, or null when it is none. Without a zone it is taken as UTC.</summary>
        public static DateTime? DateTimeFromString(string? text) =>
            DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
                ? time.LocalDateTime
                : null;

        /// <summary>Whole thousands as "2K"; any other number in full.</summary>
        public static string NumberToTextK(int number) =>
            number >= 1000 && number % 1000 == 0 ? $"{number / 1000}K" : Show(number);

        public static int ResolutionRound(double refreshRate) => (int)Math.Round(refreshRate, MidpointRounding.ToEven);
    }

    private static string Show(int number) => number.ToString(CultureInfo.InvariantCulture);
}
