/*
 * Asks for consent on an overlay card and hands the chosen button's consent constant to the
 * callback given to Open. AdvertKit.Initialize opens it when no answer is kept; its callback
 * stores the answer and finishes the start. Closing from code, as AdvertKit.Reset does, takes the
 * card down without an answer, so that callback does not run.
 */
using Engine;
using Engine.Widgets;
using ServiceKits.Widgets;

namespace ServiceKits.Adverts;

/// <summary>The network's consent step: personalised adverts or limited ones; either answer lets adverts play.</summary>
public sealed class ConsentDialog
{
    private readonly KitOverlay overlay;

    private ConsentDialog(Action<string> answered)
    {
        overlay = KitOverlay.Open("Advert consent", new Color(0, 0, 0, 150));
        var card = overlay.Card("Adverts and your data", 560, 300);
        overlay.Label(card, "Text", "Rewarded adverts may use data about this device\nto pick adverts you are more likely to enjoy.",
            0, 30, 20, 3, new Color(60, 68, 90));
        Allow = overlay.Button(card, "Allow", "Personalise", 120, -90, 220, false, () => Answer(AdvertKit.ConsentPersonalised, answered));
        Limit = overlay.Button(card, "Limit", "Limited adverts", -120, -90, 220, true, () => Answer(AdvertKit.ConsentLimited, answered));
        // Dismissing the question gives no consent.
        overlay.AnswerKeys(Limit, Allow);
    }

    public UIButton Allow { get; }

    public UIButton Limit { get; }

    public bool IsOpen => overlay.IsOpen;

    internal static ConsentDialog Open(Action<string> answered) => new(answered);

    internal void Close() => overlay.Close();

    private void Answer(string state, Action<string> answered)
    {
        // Once the overlay is closed a further click is ignored, so a second answer cannot
        // overwrite the stored one.
        if (!overlay.IsOpen)
            return;
        overlay.Close();
        answered(state);
    }
}
