/*
 * Gates ticking: a tick advances time only in Playing, and Resume needs Paused.
 */
namespace Engine.Timeline;

public enum PlayState
{
    Stopped,
    Paused,
    Playing,
}
