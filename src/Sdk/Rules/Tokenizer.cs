using System.Globalization;
using System.Text;

namespace Skyvolley.Sdk;

internal static class Tokenizer
{
    public static List<Token> Tokenize(string expression)
    {
        List<Token> tokens = [];
        var word = new StringBuilder();
        var inString = false;
        for (var i = 0; i < expression.Length; i++)
        {
            var character = expression[i];
            if (character == '"')
            {
                word.Append(character);
                if (inString)
                    tokens.Add(new Token(TokenType.String, Take(word).Trim('"')));
                inString = !inString;
            }
            else if (inString || !EndsWord(character))
            {
                word.Append(character);
            }
            else
            {
                AddToken(tokens, Take(word));
                if (character is '(' or ')')
                {
                    var side = character == '(' ? TokenType.LeftParen : TokenType.RightParen;
                    tokens.Add(new Token(side, $"{character}"));
                }
                else if (IsOperatorChar(character))
                {
                    var isPair = i + 1 < expression.Length && IsOperatorChar(expression[i + 1]);
                    var text = isPair ? $"{character}{expression[++i]}" : $"{character}";
                    tokens.Add(new Token(TokenType.Operator, text));
                }
            }
        }

        AddToken(tokens, Take(word));
        return tokens;
    }

    private static void AddToken(List<Token> tokens, string word)
    {
        if (word == "")
            return;

        var type = word is "true" or "false" ? TokenType.Boolean
            : double.TryParse(word, CultureInfo.InvariantCulture, out _) ? TokenType.Number
            : TokenType.Identifier;
        tokens.Add(new Token(type, word));
    }

    private static bool IsOperatorChar(char character) => character is '!' or '&' or '=' or '|' or '<' or '>';

    private static bool EndsWord(char character) =>
        char.IsWhiteSpace(character) || character is '(' or ')' || IsOperatorChar(character);

    private static string Take(StringBuilder word)
    {
        var text = word.ToString();
        word.Clear();
        return text;
    }
}
