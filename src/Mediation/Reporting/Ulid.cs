using System.Buffers.Binary;
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>Time-ordered unique ids: 48 bits of milliseconds and 80 random ones, as 26 characters.</summary>
internal static class Ulid
{
    private const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
    private const int Length = 26;
    private const int RandomBits = 80;
    private const int BitsPerCharacter = 5;

    private static readonly AppLocal<UInt128> Last = new();

    /// <summary>Sorts after every earlier id of this launch, also within one millisecond.</summary>
    public static UInt128 Next()
    {
        Span<byte> bytes = stackalloc byte[16];
        Chance.Decoration.NextBytes(bytes[..(RandomBits / 8)]);
        var fresh = (UInt128)Utils.Timestamp() << RandomBits | BinaryPrimitives.ReadUInt128LittleEndian(bytes);
        return Last.Value = UInt128.Max(fresh, Last.Value + 1);
    }

    /// <summary>The id as its 26 characters, which sort as the ids do.</summary>
    public static string Text(UInt128 id) => string.Create(Length, id, static (text, value) =>
    {
        for (var i = Length - 1; i >= 0; i--, value >>= BitsPerCharacter)
            text[i] = Alphabet[(int)(value % (uint)Alphabet.Length)];
    });
}
