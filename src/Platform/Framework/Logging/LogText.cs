using System.Globalization;

namespace Platform.Framework.Logging;

/// <summary>
/// Keeps log lines readable when a value is huge: a quoted value shows its first characters and its full
/// length, and no line grows past <see cref="MaxLineLength"/>.
/// </summary>
public static class LogText
{
    public const int MaxQuotedLength = 300;

    /// <summary>
    /// Format arguments longer than this are cut. It is well above <see cref="MaxQuotedLength"/>, so a message that
    /// already quotes its values (a table error passed on as an argument) arrives whole.
    /// </summary>
    public const int MaxArgumentLength = 2000;

    public const int MaxLineLength = 32 * 1024;

    /// <summary>The value itself when short, else its first <see cref="MaxQuotedLength"/> characters and its length.</summary>
    public static string Quote(string? value)
    {
        if (value is null) return string.Empty;
        return value.Length <= MaxQuotedLength ? value : Cut(value, MaxQuotedLength);
    }

    /// <summary>Format arguments with every text longer than <see cref="MaxArgumentLength"/> cut down, showing its length.</summary>
    internal static object?[] QuoteArguments(object?[]? args)
    {
        if (args is null || args.Length == 0) return Array.Empty<object?>();
        object?[]? copy = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is string text && text.Length > MaxArgumentLength)
            {
                copy ??= (object?[])args.Clone();
                copy[i] = Cut(text, MaxArgumentLength);
            }
        }
        return copy ?? args;
    }

    internal static string LimitLine(string message)
    {
        if (message.Length <= MaxLineLength) return message;
        return string.Create(CultureInfo.InvariantCulture, $"{message.AsSpan(0, MaxLineLength)}… (line cut, {message.Length} characters)");
    }

    private static string Cut(string value, int length) =>
        string.Create(CultureInfo.InvariantCulture, $"{value.AsSpan(0, length)}… ({value.Length} characters)");
}
