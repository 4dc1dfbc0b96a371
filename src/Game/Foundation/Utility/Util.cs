namespace Vortane;

/// <summary>
/// The game's shared static helpers, one concern per partial file: number and text formatting, random
/// draws, enumeration parsing, ids and hashes, arrays, geometry, scene objects, and text, web and files.
/// </summary>
public static partial class Util
{
}
