namespace Skyvolley.Sdk;

/// <summary>What one of the SDK's screens says and offers. The game decides how it looks.</summary>
public sealed record HeronDialog(string Name, string Title, string Content)
{
    public string Warning { get; init; } = "";

    /// <summary>Pages that open in the browser while the screen stays.</summary>
    public IReadOnlyList<DialogChoice> Links { get; init; } = [];

    /// <summary>The answers, all of equal standing.</summary>
    public IReadOnlyList<DialogChoice> Choices { get; init; } = [];

    /// <summary>The way out without an answer, where there is one.</summary>
    public DialogChoice? Back { get; init; }

    /// <summary>The game is on the screen behind it, rather than the loader screen.</summary>
    public bool OverGame { get; init; }
}

public sealed record DialogChoice(string Name, string Text, Action Choose);
