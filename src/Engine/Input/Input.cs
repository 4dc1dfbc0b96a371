using System.Numerics;

namespace Engine;

/// <summary>The input of the current frame. Escape is the back key.</summary>
public static class Input
{
    private static InputState current = InputState.Empty;

    public static IReadOnlyList<Touch> Touches => current.Touches;

    public static int TouchCount => current.Touches.Count;

    public static Touch GetTouch(int index) => current.Touches[index];

    /// <summary>Where the pointer is, in screen pixels, whether pressed or not.</summary>
    public static Vector2 PointerPosition => current.PointerPosition;

    public static float ScrollDelta => current.Scroll;

    public static string TypedText => current.TypedText;

    public static bool GetKey(Key key) => current.Held.Contains(key);

    public static bool GetKeyDown(Key key) => current.Pressed.Contains(key);

    public static bool GetKeyUp(Key key) => current.Released.Contains(key);

    public static bool BackPressed => GetKeyDown(Key.Escape);

    internal static void SetFrame(InputState state) => current = KeyClaim.Take(state);
}
