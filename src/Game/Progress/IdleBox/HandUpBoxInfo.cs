/*
 * Holds the state of a kept idle box and converts it to and from the text in the player's record.
 * HandUpBoxControl creates it from a table row or through SetOnlineBoxInfo, lowers its remaining
 * seconds once per timer tick, and writes it back with GetOnlineBoxInfo. Only the remaining time
 * changes after construction.
 */
using System.Globalization;

namespace Korvane;

/// <summary>One stored idle box: its row, type, seconds left and the two reward texts, stored joined by ":".</summary>
public sealed class HandUpBoxInfo
{
    private readonly int _onlineBoxId;
    private readonly int _onlineBoxType;
    private int _boxRemainderTime;
    private readonly string _boxRewardTime;
    private readonly string _boxRewardAds;

    public HandUpBoxInfo(int onlineBoxId, int onlineBoxType, int boxRemainderTime, string boxRewardTime, string boxRewardAds)
    {
        _onlineBoxId = onlineBoxId;
        _onlineBoxType = onlineBoxType;
        // A negative time, from a row or a stored text, becomes 0, which HandUpBoxControl treats
        // as ready to open.
        _boxRemainderTime = Math.Max(0, boxRemainderTime);
        _boxRewardTime = boxRewardTime ?? string.Empty;
        _boxRewardAds = boxRewardAds ?? string.Empty;
    }

    /// <summary>Reads one stored box; null when the text is not three whole numbers and two texts.</summary>
    public static HandUpBoxInfo? SetOnlineBoxInfo(string str)
    {
        string[] parts = (str ?? string.Empty).Split(':');
        // Parts beyond the fifth are ignored, not rejected.
        if (parts.Length < 5) return null;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int remainder))
        {
            return null;
        }

        // For example "7:2:600:1|50:1|90" gives row 7, type 2, 600 seconds left and the reward
        // texts "1|50" and "1|90".
        return new HandUpBoxInfo(id, type, remainder, parts[3], parts[4]);
    }

    /// <summary>
    /// The field order must match SetOnlineBoxInfo. The reward texts must contain neither ':' nor
    /// ',', because HandUpBoxControl joins several boxes with commas.
    /// </summary>
    public string GetOnlineBoxInfo() => string.Join(':',
        _onlineBoxId.ToString(CultureInfo.InvariantCulture), _onlineBoxType.ToString(CultureInfo.InvariantCulture),
        _boxRemainderTime.ToString(CultureInfo.InvariantCulture), _boxRewardTime, _boxRewardAds);

    public void ReduceBoxRemainderTime() => _boxRemainderTime = Math.Max(0, _boxRemainderTime - 1);

    public int GetOnlineBoxId() => _onlineBoxId;

    public int GetOnlineBoxType() => _onlineBoxType;

    public int GetBoxRemainderTime() => _boxRemainderTime;

    public string GetBoxRewardTime() => _boxRewardTime;

    public string GetBoxRewardAds() => _boxRewardAds;
}
