/*
 * Tells routine messages, such as a scene change, from faults.
 */
namespace Tuvik.Engine.Scenes;

public enum LogLevel
{
    Info,
    Error,
}
