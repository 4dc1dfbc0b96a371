/*
 * Says which of a track entry's callbacks a waiting notice delivers.
 */
namespace Engine.Skeletal;

internal enum TrackNoticeKind
{
    Start,
    End,
    Complete,
    Event,
}
