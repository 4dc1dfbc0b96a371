using System.Text.Json.Nodes;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>Coupon entry: the typed code is redeemed by the service; the answer's message shows over the popup.</summary>
public sealed class CouponPopup : UIPopup
{
    public UIInput? inputPopup;
    public SceneObject? closeBtn;

    public void OnClickOK()
    {
        UISound.Button();
        if (inputPopup is null || !BackendManager.HasInstance)
            return;
        var code = inputPopup.Value.Trim();
        BackendManager.Instance!.UseCoupon(code, (success, result, rewards) =>
        {
            // The dialog of a handled failure is the answer; no message of the coupon's over it.
            if (BackendManager.IsFailureHandled)
                return;
            UIManager.Instance?.Refresh();
            var format = UIText.Term(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Coupon_Input_{0}", success ? 0 : result));
            var message = format;
            if (success)
            {
                var changed = new List<BackendEntity>();
                var lines = new List<string>();
                foreach (var reward in rewards)
                {
                    changed.AddRange(reward.Payment(1) ?? []);
                    if (reward.GetMessage(1, 0) is { Length: > 0 } line)
                        lines.Add(line);
                }
                // The success text names what was given: the reward lines, or the house's empty-reward wording.
                message = UIText.Format(format, lines.Count > 0 ? string.Join("\n", lines) : UIText.Term(EmptyReward.Term));
                Log.Info("CouponPopup", $"Redeemed: {string.Join(", ", lines)}");
                VNRecord.ExportDataToServer(null, true);
                BackendManager.Instance?.SendLog("use_coupon", new ServiceKits.Backend.BackendParams()
                    .Add("coupon", code)
                    .Add("reward", changed.Select(r => (JsonNode)r.ExportData(true))));
                inputPopup.Value = "";
            }
            UIManager.Instance?.SpawnOKPopup(message, "", null);
        });
    }

    public void OnClickCloseButton()
    {
        UISound.Button();
        HideUI();
    }
}
