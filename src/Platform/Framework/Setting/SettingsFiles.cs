using Platform.Framework.Logging;

namespace Platform.Framework.Setting;

/// <summary>The disk operations of the settings store: flushed writes, atomic renames and keeping damaged files aside.</summary>
internal static class SettingsFiles
{
    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> and flushes them to the disk before returning.</summary>
    public static void WriteFlushed(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes, 0, bytes.Length);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Renames a damaged file or a folder that stands where a file should be to "name.damaged" (then ".damaged.1"
    /// and on: never over an earlier one). Gives the new path, or the old one when it could not be moved (logged).
    /// </summary>
    public static string MoveAside(string path)
    {
        string aside = path + ".damaged";
        for (int i = 1; File.Exists(aside) || Directory.Exists(aside); i++) aside = $"{path}.damaged.{i}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Can not move the damaged settings file '{0}' aside: {1}", path, exception.Message);
            return path;
        }
    }

    /// <summary>A copy of <paramref name="bytes"/> beside the settings file, named with the time; never over an earlier one.</summary>
    public static string KeepCopy(string path, byte[] bytes, DateTime now)
    {
        string stem = $"{path}.damaged-{now:yyyyMMdd-HHmmss}";
        string copy = stem;
        for (int i = 1; File.Exists(copy) || Directory.Exists(copy); i++) copy = $"{stem}-{i}";
        using (var stream = new FileStream(copy, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        return copy;
    }

    public static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Can not remove the temp settings file '{0}': {1}", path, exception.Message);
        }
    }
}
