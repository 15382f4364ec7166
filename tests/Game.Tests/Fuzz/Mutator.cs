/*
 * Damages a copy of a good input by applying the step numbers in order, each step acting on the
 * bytes the one before it left. Every choice comes from bits of the step and from the noise array,
 * so the same arguments give the same output. The string form runs through the byte form as UTF-8.
 */
using System.Text;

namespace Game.Tests.Fuzz;

/// <summary>
/// Turns a good input into a damaged one, step by step, from numbers the generator draws (so a failing case
/// shrinks to few, small steps): flipped bits, cut, repeated or deleted runs, and tokens the readers treat specially.
/// </summary>
public static class Mutator
{
    private static readonly string[] Tokens =
    {
        "\t", "\"", "\r\n", "\n", "#", "|", "*", ",", ":", "{", "}", "[", "]", "\\", "\\u0000", "\\ud800", "null", "true", "1e39", "-1",
        "NaN", "∞", "-2147483649", "2147483648", "0x10", " ", "", "AAAAAAAAAAA=", "=", "UserData", "Childs", "ChildDatas", "Name",
        new string('9', 400), new string('a', 5000), "\u00e9", "\uFEFF", "\0",
    };

    public static byte[] Mutate(byte[] input, int[] steps, byte[] noise)
    {
        var bytes = new List<byte>(input);
        foreach (int step in steps)
        {
            int kind = step & 7;
            // The unsigned shift keeps the position non-negative for negative steps. It runs from
            // 0 to Count inclusive, so an insert can append. Step 10, for example, has kind 2 and
            // position 1, which puts a tab after the first byte of a non-empty input.
            int at = bytes.Count == 0 ? 0 : (int)((uint)step >> 3) % (bytes.Count + 1);
            int length = 1 + ((int)((uint)step >> 20) % 64);
            switch (kind)
            {
                // At the end of the data there is no byte to flip, so the guard lets the step fall
                // to default, which inserts a token.
                case 0 when bytes.Count > 0 && at < bytes.Count:
                    bytes[at] ^= (byte)(1 << ((step >> 16) & 7));
                    break;
                case 1:
                    bytes.RemoveRange(at, Math.Min(length, bytes.Count - at));
                    break;
                case 2:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[(int)((uint)step >> 24) % Tokens.Length]));
                    break;
                case 3:
                    bytes.InsertRange(at, bytes.GetRange(at, Math.Min(length, bytes.Count - at)));
                    break;
                case 4:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 5:
                    bytes.InsertRange(at, noise);
                    break;
                case 6 when bytes.Count > 0 && at < bytes.Count:
                    bytes[at] = noise.Length > 0 ? noise[at % noise.Length] : (byte)0;
                    break;
                default:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[(int)((uint)step >> 24) % Tokens.Length]));
                    break;
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Damage may split a multi-byte character; GetString turns such bytes into U+FFFD instead of
    /// throwing, so a string comes back.
    /// </summary>
    public static string Mutate(string input, int[] steps, byte[] noise) =>
        Encoding.UTF8.GetString(Mutate(Encoding.UTF8.GetBytes(input), steps, noise));
}
