/*
 * Copies slices, joins and filled runs into separate arrays, so writing to a result leaves its
 * source unchanged.
 */
namespace Vortane;

public static partial class Util
{
    /// <summary>
    /// Length comes before start: length 2 with start 1 takes elements 1 and 2, and a range past
    /// the end throws.
    /// </summary>
    public static byte[] ArraySlice(byte[] source, int length, int start) => source.AsSpan(start, length).ToArray();

    public static int[] ArraySlice(int[] source, int length, int start) => source.AsSpan(start, length).ToArray();

    public static int[] ArrayConcat(int[] source1, int[] source2) => ArrayConcat<int>(source1, source2);

    public static T[] ArrayConcat<T>(T[] source1, T[] source2) => [.. source1, .. source2];

    public static int[] ArrayCreate(int count, int fill)
    {
        var array = new int[count];
        Array.Fill(array, fill);
        return array;
    }
}
