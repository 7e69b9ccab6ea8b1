using System.Diagnostics.CodeAnalysis;

namespace Tuvik.Engine.Scenes;

public static class StageObjectExtensions
{
    /// <summary>Whether the reference is set and its object has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this StageObject? thing) => thing is { IsDestroyed: false };

    /// <summary>The object, or null once it has been destroyed.</summary>
    public static T? Live<T>(this T? thing)
        where T : StageObject => thing is { IsDestroyed: false } ? thing : null;
}
