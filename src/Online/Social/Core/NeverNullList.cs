namespace Skyvolley.Online.Social;

/// <summary>Reads a null list as an empty one, and leaves null entries out.</summary>
internal sealed class NeverNullList<T> : JsonConverter<List<T>>
    where T : class
{
    public override bool CanWrite => false;

    public override List<T> ReadJson(
        JsonReader reader, Type objectType, List<T>? existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        [.. (serializer.Deserialize<T?[]>(reader) ?? []).OfType<T>()];

    public override void WriteJson(JsonWriter writer, List<T>? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
