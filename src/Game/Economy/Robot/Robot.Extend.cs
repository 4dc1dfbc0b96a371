using System.Globalization;
using Engine.Localization;

namespace Vortane.QX;

// Previews for the extension and level-up screens.
public sealed partial class Robot
{
    public const string CloneSuffix = "Clone";
    public const int MaxResultLines = 3;

    /// <summary>
    /// A copy at the extend count that spending <paramref name="spendRobot"/> would give; this robot
    /// itself when it is at the maximum. The copy is renamed only after it is built, so while it
    /// imports its slots it carries this robot's key and the parts stay this robot's.
    /// </summary>
    public Robot NextExtendUnit(Robot spendRobot)
    {
        if (extend >= MAX_EXTEND_COUNT)
            return this;
        var copy = new Robot(ExportDataDic(true), BattleCamp.Player);
        copy.key = key + CloneSuffix;
        copy.extend = Math.Min(extend + spendRobot.extend + 1, MAX_EXTEND_COUNT);
        return copy;
    }

    /// <summary>
    /// What the last level added: up to three lines "term + gain" for hp up to critical, listing a gain
    /// of at least 1 (at least 0.1 from hit on), rounded down.
    /// </summary>
    public string LevelUPResultText()
    {
        var lines = new List<string>();
        for (var item = StatusItem.hp; item <= StatusItem.critical && lines.Count < MaxResultLines; item++)
        {
            var gain = GetStatus(item) - GetStatus(item, level - 1, []);
            if (gain < (item < StatusItem.hit ? 1f : 0.1f))
                continue;
            var term = LocalizationManager.GetTranslation(EnumHelper.FastToString(item)) ?? "";
            lines.Add(term + " + " + MathF.Floor(gain).ToString(CultureInfo.InvariantCulture));
        }
        return string.Join("\n", lines);
    }
}
