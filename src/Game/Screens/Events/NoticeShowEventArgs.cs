/*
 * Announces through a pooled event that one main-menu badge kind was switched on or off: Create
 * takes an instance from ReferencePool and fills it, and Clear empties it.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A main-menu badge kind turns on or off.</summary>
public sealed class NoticeShowEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<NoticeShowEventArgs>();

    public override int Id => EventId;

    public bool IsShowNotice { get; private set; }

    public ObserveType NoticeUIType { get; private set; }

    public static NoticeShowEventArgs Create(bool isShow, ObserveType noticeType)
    {
        var e = ReferencePool.Acquire<NoticeShowEventArgs>();
        e.IsShowNotice = isShow;
        e.NoticeUIType = noticeType;
        return e;
    }

    public override void Clear()
    {
        IsShowNotice = false;
        // Resets the kind as well as the flag, so a reused instance carries no earlier badge.
        NoticeUIType = ObserveType.NULL;
    }
}
