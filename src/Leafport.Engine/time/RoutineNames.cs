namespace Leafport.Engine;

/// <summary>The names of routines, cut from the expressions that started them once each, since some start every second.</summary>
internal sealed class RoutineNames
{
    private readonly Dictionary<string, string> _byExpression = [];

    /// <summary>"GrowProgress" for "GrowProgress(pot)"; an expression without a call is its own name.</summary>
    public string Of(string expression)
    {
        if (!_byExpression.TryGetValue(expression, out var name))
        {
            _byExpression[expression] = name = expression.IndexOf('(') is > 0 and var end ? expression[..end] : expression;
        }

        return name;
    }
}
