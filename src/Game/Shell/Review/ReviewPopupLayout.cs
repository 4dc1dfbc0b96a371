/*
 * Builds the review popup's tree and binds its two buttons to ReviewPopup's handlers. Positions
 * count from the content's centre.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The review request: a thank-you under the title, the store button and the later button.</summary>
internal static class ReviewPopupLayout
{
    private const int Width = 560, Height = 320;

    public static SceneObject Build()
    {
        var layout = WindowLayout.Popup<ReviewPopup>(nameof(UIManager.UIWindowType.ReviewPopup), Width, Height, out var popup, out var content);
        var title = layout.Label(content, "Title", UIText.Term("ReviewTitle"), 0, 112, 26, 3);
        title.Color = UIManager.TextColor_Yellow;
        // The text width of 480 leaves 40 free on each side.
        layout.Label(content, "Desc", UIText.Term("ReviewText"), 0, 15, 21, 3, Width - 80);
        // At 210 wide and centred on -120 and 120, the buttons end at -15 and start at 15, leaving
        // a gap of 30.
        layout.Button(content, "OKBtn", UIText.Term("ReviewOkBtn"), -120, -105, 210, UIArt.ButtonMain, popup.OnOkButtonPressed);
        layout.Button(content, "NoBtn", UIText.Term("ReviewNoBtn"), 120, -105, 210, UIArt.ButtonBlue, popup.OnNoButtonPressed);
        return layout.Root;
    }
}
