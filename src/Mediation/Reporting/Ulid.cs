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
    public static string Next()
    {
        Span<byte> bytes = stackalloc byte[16];
        Chance.Decoration.NextBytes(bytes[..(RandomBits / 8)]);
        var fresh = (UInt128)Utils.Timestamp() << RandomBits | BinaryPrimitives.ReadUInt128LittleEndian(bytes);
        Last.Value = UInt128.Max(fresh, Last.Value + 1);

        return string.Create(Length, Last.Value, static (text, value) =>
        {
            for (var i = Length - 1; i >= 0; i--, value >>= BitsPerCharacter)
                text[i] = Alphabet[(int)(value % (uint)Alphabet.Length)];
        });
    }
}
