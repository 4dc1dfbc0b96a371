namespace Engine.Skeletal;

/// <summary>A callback waiting to be delivered, so listeners run after the tracks have been advanced.</summary>
internal readonly record struct TrackNotice(TrackNoticeKind Kind, TrackEntry Entry, SkeletonEvent? Event = null);
