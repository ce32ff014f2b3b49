using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Verdigan.Core;

/// <summary>Turns a text into a number that is the same on every run and machine.</summary>
public static class StringHasher
{
    public static long HashToLong(string input) =>
        BinaryPrimitives.ReadInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(input)));

    public static float HashToFloat(string input, float min, float max)
    {
        if (min >= max)
            throw new ArgumentException("Minimum range value must be less than the maximum.");

        var fraction = Math.ScaleB(HashToLong(input) & long.MaxValue, -63);
        return (float)(fraction * (max - min) + min);
    }
}
