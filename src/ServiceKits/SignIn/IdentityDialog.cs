using Engine;
using Engine.Widgets;
using ServiceKits.Widgets;

namespace ServiceKits.SignIn;

/// <summary>The sign-in kit's dialog: pick one of this machine's identities of a kind, make a new one (Enter), or cancel (Escape).</summary>
public sealed class IdentityDialog
{
    public const int MaxRows = 4;
    private readonly KitOverlay overlay;
    private bool answered;

    internal IdentityDialog(string kind, IReadOnlyList<string> names, Action<int> picked, Action<string> create, Action cancelled)
    {
        overlay = KitOverlay.Open("Sign in", new Color(0, 0, 0, 150));
        var height = 330 + (60 * Math.Min(names.Count, MaxRows));
        var card = overlay.Card("Sign in with " + kind, 560, height);
        var top = (height / 2f) - 90;
        overlay.Label(card, "Hint", names.Count == 0 ? "No " + kind + " account on this machine yet" : "Choose an account", 0, top, 20, 3, new Color(90, 98, 120));
        var rows = new List<UIButton>();
        for (var i = 0; i < Math.Min(names.Count, MaxRows); i++)
        {
            var index = i;
            rows.Add(overlay.Button(card, "Account" + i, names[i], 0, top - 55 - (60 * i), 440, true, () => Answer(() => picked(index))));
        }
        Rows = rows;
        var bottom = (-height / 2f) + 50;
        var field = overlay.Sprite(card, "NameField", "kit_row", -70, bottom + 70, 300, 44, 3);
        var label = overlay.Label(field, "Text", "", -135, 0, 20, 4, new Color(40, 48, 70), Pivot.Left);
        label.Overflow = LabelOverflow.ClampContent;
        label.SetDimensions(270, 30);
        NameInput = field.SceneObject.AddComponent<UIInput>();
        NameInput.Label = label;
        NameInput.DefaultText = "New account name";
        NameInput.CharacterLimit = 40;
        Create = overlay.Button(card, "Create", "Create", 170, bottom + 70, 150, false, () =>
        {
            var name = NameInput.Value.Trim();
            if (name.Length > 0)
                Answer(() => create(name));
        });
        Cancel = overlay.Button(card, "Cancel", "Cancel", 0, bottom, 200, true, () => Answer(cancelled));
        overlay.AnswerKeys(Cancel, Create);
    }

    public IReadOnlyList<UIButton> Rows { get; }

    public UIInput NameInput { get; }

    public UIButton Create { get; }

    public UIButton Cancel { get; }

    public bool IsOpen => overlay.IsOpen;

    internal void Close() => overlay.Close();

    private void Answer(Action answer)
    {
        if (answered)
            return;
        answered = true;
        overlay.Close();
        answer();
    }
}
