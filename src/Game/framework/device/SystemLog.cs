/*
 * Sends each line to the log of the current runtime at one of three levels, the Format methods by
 * way of the plain ones.
 */
using System.Globalization;

namespace PellinoMagnar.Framework;

/// <summary>The game's log. An error line stops nothing: the caller goes on.</summary>
public static class SystemLog
{
    public static void Write(string message) => Runtime.Current.Log.Write(LogLevel.Information, message);

    public static void WriteFormat(string format, params object?[] args) => Write(fill(format, args));

    public static void Warning(string message) => Runtime.Current.Log.Write(LogLevel.Warning, message);

    public static void WarningFormat(string format, params object?[] args) => Warning(fill(format, args));

    public static void Error(string message) => Runtime.Current.Log.Write(LogLevel.Error, message);

    public static void ErrorFormat(string format, params object?[] args) => Error(fill(format, args));

    /// <summary>
    /// The invariant culture writes 1.5 with a point in any language. A stray brace in the format
    /// raises FormatException, so finished text belongs in the plain methods.
    /// </summary>
    private static string fill(string format, object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
