using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>Puts a text on the clipboard and says so with a toast.</summary>
public static class ClipboardCopy
{
    public const string DoneTerm = "CopyDone";
    public static readonly Vector3 ToastPosition = new(0, -286, 0);

    public static void Copy(string text)
    {
        Application.Clipboard = text;
        ToastMessageUI.SpawnLabel(UIText.Term(DoneTerm), ToastPosition);
    }
}
