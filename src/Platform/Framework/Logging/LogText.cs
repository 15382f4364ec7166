using System.Globalization;

namespace Platform.Framework.Logging;

/// <summary>
/// Keeps log lines readable when a value is huge: a quoted value shows its first characters and its full
/// length, and no line grows past <see cref="MaxLineLength"/>.
/// </summary>
public static class LogText
{
    public const int MaxQuotedLength = 300;

    public const int MaxLineLength = 32 * 1024;

    /// <summary>The value itself when short, else its first <see cref="MaxQuotedLength"/> characters and its length.</summary>
    public static string Quote(string? value)
    {
        if (value is null) return string.Empty;
        if (value.Length <= MaxQuotedLength) return value;
        return string.Create(CultureInfo.InvariantCulture, $"{value.AsSpan(0, MaxQuotedLength)}… ({value.Length} characters)");
    }

    /// <summary>Format arguments with every long text cut down to its quote.</summary>
    internal static object?[] QuoteArguments(object?[]? args)
    {
        if (args is null || args.Length == 0) return Array.Empty<object?>();
        object?[]? copy = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is string text && text.Length > MaxQuotedLength)
            {
                copy ??= (object?[])args.Clone();
                copy[i] = Quote(text);
            }
        }
        return copy ?? args;
    }

    internal static string LimitLine(string message)
    {
        if (message.Length <= MaxLineLength) return message;
        return string.Create(CultureInfo.InvariantCulture, $"{message.AsSpan(0, MaxLineLength)}… (line cut, {message.Length} characters)");
    }
}
