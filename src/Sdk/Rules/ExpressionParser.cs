using System.Globalization;

namespace Skyvolley.Sdk;

/// <summary>Evaluates rules such as <c>level >= 10 &amp;&amp; !newSession</c> over a table of named values.</summary>
public sealed class ExpressionParser
{
    /// <summary>
    /// Rules come from the server, so one that is faulty or names an unknown variable is simply false.
    /// </summary>
    public bool EvaluateExpression(IReadOnlyDictionary<string, object?> context, string? expression)
    {
        try
        {
            return EvaluateRPN(context, ShuntingYard(Tokenizer.Tokenize(expression ?? "")));
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Puts the tokens into postfix order. Unmatched parentheses are tolerated.</summary>
    private static Queue<Token> ShuntingYard(List<Token> tokens)
    {
        Queue<Token> output = [];
        Stack<Token> pending = [];
        foreach (var token in tokens)
        {
            switch (token.Type)
            {
                case TokenType.Operator:
                    while (pending.TryPeek(out var top) && top.Type == TokenType.Operator && GoesFirst(top, token))
                        output.Enqueue(pending.Pop());
                    pending.Push(token);
                    break;
                case TokenType.LeftParen:
                    pending.Push(token);
                    break;
                case TokenType.RightParen:
                    while (pending.TryPop(out var top) && top.Type != TokenType.LeftParen)
                        output.Enqueue(top);
                    break;
                default:
                    output.Enqueue(token);
                    break;
            }
        }

        while (pending.TryPop(out var rest))
            output.Enqueue(rest);
        return output;
    }

    private static bool GoesFirst(Token earlier, Token later) =>
        Operators.OperatorPrecedence[earlier.Value] >= Operators.OperatorPrecedence[later.Value];

    private static bool EvaluateRPN(IReadOnlyDictionary<string, object?> context, Queue<Token> postfix)
    {
        Stack<object?> values = [];
        foreach (var (type, text) in postfix)
        {
            switch (type)
            {
                case TokenType.Number:
                    values.Push(double.Parse(text, CultureInfo.InvariantCulture));
                    break;
                case TokenType.String:
                    values.Push(text);
                    break;
                case TokenType.Boolean:
                    values.Push(bool.Parse(text));
                    break;
                case TokenType.Identifier:
                    if (!context.TryGetValue(text, out var value))
                        return false;
                    values.Push(value);
                    break;
                case TokenType.Operator:
                    object? left = null;
                    if (!values.TryPop(out var right) || (text != Operators.Not && !values.TryPop(out left)))
                        return false;
                    values.Push(Operators.ApplyOperator(text, left, right));
                    break;
            }
        }

        return values.Count == 1 && Operators.ToBoolean(values.Pop());
    }
}
