namespace Skyvolley.Sdk;

internal enum TokenType
{
    Number = 0,
    String = 1,
    Boolean = 2,
    Identifier = 3,
    Operator = 4,
    LeftParen = 5,
    RightParen = 6,
}

internal readonly record struct Token(TokenType Type, string Value);
