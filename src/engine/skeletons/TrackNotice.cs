namespace Quillmar.Engine;

internal enum TrackNoticeKind
{
    Event,
    Completed,
    Ended,
}

/// <summary>Something that happened to an entry, waiting to be told.</summary>
internal readonly record struct TrackNotice(TrackEntry Entry, TrackNoticeKind Kind, string EventName = "");
