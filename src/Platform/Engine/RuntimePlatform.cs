/*
 * Names the player platforms, numbered from zero in declaration order.
 */
namespace Platform.Engine;

public enum RuntimePlatform
{
    WindowsPlayer,
    LinuxPlayer,
    OSXPlayer,
    Android,
}
