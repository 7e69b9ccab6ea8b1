namespace Tuvik.Engine.Rendering.Effects;

/// <summary>What becomes of an emitter's object when it has stopped and its last particle is gone.</summary>
public enum WhenDone
{
    Stay,
    SwitchOff,
    Destroy,
}
