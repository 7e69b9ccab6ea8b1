/*
 * Parses a transition's test once into alternatives of terms, then checks it against an array of
 * parameter values. Parameters are looked up by index, so that array must follow the order of the
 * ParameterList given to the constructor. A word that is neither a parameter nor 'end' is an error
 * while reading, not while playing.
 */
using System.Globalization;

namespace Tuvik.Engine.Animation.Clips;

/// <summary>When a transition is taken: <c>Grounded and Speed > 0.1</c>, <c>not Sliding or end</c>.</summary>
internal sealed class Condition
{
    /// <summary>The word that holds when the clip has reached its end.</summary>
    public const string End = "end";

    /// <summary>
    /// Cannot clash with a parameter, since Read rejects negative indices from the list.
    /// </summary>
    private const int EndIndex = -1;

    // Any one of the alternatives must hold, with all its terms.
    private readonly Term[][] alternatives;

    public Condition(Node node, ParameterList parameters)
    {
        // Splitting at 'or' first and 'and' second makes 'and' bind tighter: 'A or B and C' holds
        // for A alone, or for B with C.
        Term[] ReadAll(string text) => Array.ConvertAll(text.Split(" and "), term => Read(term, node, parameters));
        alternatives = Array.ConvertAll(node.Text.Split(" or "), ReadAll);
    }

    /// <summary>Tests the condition, and uses up the triggers that made it hold.</summary>
    public bool Take(float[] values, bool atEnd)
    {
        foreach (var terms in alternatives)
        {
            if (AllHold(terms, values, atEnd))
            {
                // Triggers are cleared only after the whole alternative holds, so a failed test
                // leaves them set for a later one. Triggers named only in other alternatives also
                // stay set.
                foreach (var term in terms)
                {
                    if (term.IsTrigger)
                    {
                        values[term.Parameter] = 0;
                    }
                }

                return true;
            }
        }

        return false;
    }

    private static bool AllHold(Term[] terms, float[] values, bool atEnd)
    {
        foreach (var term in terms)
        {
            var value = term.Parameter == EndIndex ? (atEnd ? 1 : 0) : values[term.Parameter];
            // The term fails when the comparison's outcome equals Negated. For 'Speed <= 0.1'
            // (Sign 1, Negated true), 0.2 compares as 1, which matches Sign, so it fails; 0.1
            // compares as 0 and passes.
            if (Math.Sign(value.CompareTo(term.Number)) == term.Sign == term.Negated)
            {
                return false;
            }
        }

        return true;
    }

    private static Term Read(string text, Node node, ParameterList parameters)
    {
        // A bare name means 'not 0', and 'not' before it means 'equal to 0'.
        var (name, comparison, number) = text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var flag] => (flag, "!=", 0),
            ["not", var flag] => (flag, "=", 0),
            [var left, var sign, var right] when float.TryParse(right, CultureInfo.InvariantCulture, out var value) =>
                (left, sign, value),
            _ => throw node.Error($"expected a test such as 'Grounded', 'not Grounded' or 'Speed > 0.1', found '{text}'"),
        };
        var (wanted, negated) = comparison switch
        {
            ">" => (1, false),
            "<" => (-1, false),
            "=" => (0, false),
            "<=" => (1, true),
            ">=" => (-1, true),
            "!=" => (0, true),
            _ => throw node.Error($"expected <, <=, =, !=, >= or >, found '{comparison}'"),
        };
        if (name == End)
        {
            // Never marked as a trigger, because Take would then write to values[-1].
            return new Term(EndIndex, false, number, wanted, negated);
        }

        var index = parameters.IndexOf(name);
        return index >= 0
            ? new Term(index, parameters.IsTrigger(index), number, wanted, negated)
            : throw node.Place.Unknown("parameter", name, parameters.Names);
    }

    private readonly record struct Term(int Parameter, bool IsTrigger, float Number, int Sign, bool Negated);
}
