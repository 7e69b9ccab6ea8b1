using System.Reflection;

namespace Tuvik.Game.Enemies;

/// <summary>
/// Says that a state's clip must call this operation. Attacks wait for such calls without limit, so content is checked.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ClipMarkAttribute(string state) : Attribute
{
    public string State => state;

    /// <summary>Set it where the number of calls matters.</summary>
    public int Times { get; set; }

    /// <summary>Refuses a script unless each of its marks is in a clip of an animator on or below its entity.</summary>
    public static void CheckAll(Behaviour script, ContentCheck check)
    {
        foreach (var method in script.GetType().GetMethods())
        {
            foreach (var mark in method.GetCustomAttributes<ClipMarkAttribute>())
            {
                var animator = script.Entity.GetAllInChildren<Animator>().FirstOrDefault(animator => animator.Has(mark.State));
                check.Require(animator is not null, script, $"needs a state '{mark.State}' that calls {method.Name}");
                animator?.RequireEvent(check, mark.State, method.Name, mark.Times);
            }
        }
    }
}
