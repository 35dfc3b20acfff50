/*
 * Names a director's playback states; Stopped is zero, hence the default.
 */
namespace Wuzzletop.Engine.Timelines;

public enum PlayState
{
    Stopped,
    Playing,
    Paused,
}
