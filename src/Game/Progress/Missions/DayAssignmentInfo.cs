/*
 * Holds one daily mission in memory and converts it to and from its stored text. SetAssignmentInfo
 * builds an object from the text, the setters change status, gold, current count and tip flag, and
 * GetAssignmentInfo writes the text again. Nothing here saves by itself, so a change lasts only if
 * the caller stores that new text.
 */
using System.Globalization;

namespace Korvane;

/// <summary>One daily mission as stored: eight whole numbers joined by ":".</summary>
public sealed class DayAssignmentInfo
{
    public const int StatusOpen = 0;
    public const int StatusFinished = 1;
    public const int StatusClaimed = 2;

    private readonly int _assignmentId;
    private int _assignmentStatus;
    private int _assignmentGold;
    private readonly int _assignmentDiamond;
    private readonly int _assignmentlastReward;
    private int _assignmentCurCount;
    private readonly int _assignmentDefultCount;
    private int _showTaskTips;

    public DayAssignmentInfo(int id, int status, int gold, int diamond, int lastReward, int curCount, int defultCount, int showTaskTips)
    {
        _assignmentId = id;
        _assignmentStatus = status;
        _assignmentGold = gold;
        _assignmentDiamond = diamond;
        _assignmentlastReward = lastReward;
        _assignmentCurCount = curCount;
        _assignmentDefultCount = defultCount;
        _showTaskTips = showTaskTips;
    }

    /// <summary>Reads one stored mission; null when the text is not at least eight whole numbers.</summary>
    public static DayAssignmentInfo? SetAssignmentInfo(string str)
    {
        // Null is read as empty text, which splits into one part and so ends in the null return
        // below.
        string[] parts = (str ?? string.Empty).Split(':');
        // Parts after the eighth are accepted but ignored, so they are gone once the mission is
        // written back.
        if (parts.Length < 8) return null;
        var values = new int[8];
        for (int i = 0; i < 8; i++)
        {
            // One bad part rejects the whole mission; "3:1:50:0:0:2:x:1" gives null, not a mission
            // with a zero in it.
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i])) return null;
        }

        return new DayAssignmentInfo(values[0], values[1], values[2], values[3], values[4], values[5], values[6], values[7]);
    }

    /// <summary>
    /// The order here must match the constructor's parameters, because SetAssignmentInfo assigns
    /// values by position only.
    /// </summary>
    public string GetAssignmentInfo() => string.Join(':', new[]
    {
        _assignmentId, _assignmentStatus, _assignmentGold, _assignmentDiamond, _assignmentlastReward,
        _assignmentCurCount, _assignmentDefultCount, _showTaskTips,
    }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    public int GetAssignmentId() => _assignmentId;

    public int GetAssignmentStatus() => _assignmentStatus;

    public void SetAssignmentStatus(int status) => _assignmentStatus = status;

    public int GetAssignmentGold() => _assignmentGold;

    public void SetAssignmentGold(int gold) => _assignmentGold = gold;

    public int GetAssignmentDiamond() => _assignmentDiamond;

    public int GetAssignmentLastReward() => _assignmentlastReward;

    public int GetAssignmentCurCount() => _assignmentCurCount;

    public void SetAssignmentCurCount(int count) => _assignmentCurCount = count;

    public int GetAssignmentDefultCount() => _assignmentDefultCount;

    public void SetShowAssignmentTips(int value) => _showTaskTips = value;

    public bool isShowAssignmentTip() => _showTaskTips > 0;
}
