using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Skyvolley.Game.Run;

/// <summary>
/// Reads level texts: JSON whose keys are the properties of <see cref="SceneData"/> and its records, with a small first
/// letter. Letter case counts, and a key that is absent or null keeps its default.
/// </summary>
public static class LevelText
{
    public const string Folder = "Levels/";

    /// <summary>What the name of every regular level begins with.</summary>
    public const string RegularPrefix = "Level_";

    private static readonly JsonSerializerOptions Lenient = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepDefaultsForNull } },
    };

    private static readonly JsonSerializerOptions Strict = new(Lenient)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
    };

    /// <summary>The names of all shipped levels.</summary>
    public static IEnumerable<string> Names(IEnumerable<string> resources) => resources
        .Where(name => name.StartsWith(Folder, StringComparison.Ordinal))
        .Select(name => name[Folder.Length..]);

    /// <param name="strict">Refuses unknown keys too. The game ignores them, misspellings included.</param>
    /// <exception cref="JsonException">It is not the text of a level.</exception>
    public static SceneData Parse(string text, bool strict = false)
    {
        var level = JsonSerializer.Deserialize<SceneData>(text, strict ? Strict : Lenient);
        return level is { SplineData.SplinePoints.Length: > 1 }
            ? level
            : throw new JsonException("A level needs a road of at least two points.");
    }

    /// <summary>The shipped level of that name, or null, with a line in the log if its text is broken.</summary>
    public static SceneData? Load(string name) =>
        Resources.LoadText(Folder + name) is { } text ? ParseOrLog(text, name) : null;

    public static SceneData? ParseOrLog(string text, string name)
    {
        try
        {
            return Parse(text);
        }
        catch (JsonException fault)
        {
            Log.Error($"The level {name} cannot be read: {fault.Message}");
            return null;
        }
    }

    private static void KeepDefaultsForNull(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.Set is not { } set)
                continue;

            property.Set = (owner, value) =>
            {
                if (value is object?[] items && items.Contains(null))
                    throw new JsonException($"{property.Name} has an empty element.");
                if (value is not null)
                    set(owner, value);
            };
        }
    }
}
