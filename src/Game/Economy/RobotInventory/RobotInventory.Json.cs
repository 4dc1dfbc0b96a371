/*
 * Converts the inventory to and from its saved JSON and computes a stamp for spotting changed
 * content. Both exports go through one builder and differ in the robots' form, the timer's
 * rounding and the server wrapping. Import refills the held robots through AddInventory, which
 * also fills the grade lists, and derives the repair list from the result.
 */
using System.Text.Json.Nodes;
using ServiceKits.Backend;

namespace Vortane.QX;

// The saved form: the same five keys in both forms, whatever isAll says; no save time of its own.
public partial class RobotInventory
{
    public override JsonObject ExportDataDic(bool isAll) => Export(false);

    public override JsonObject ExportData(bool isAll) => ServerRow.From(Export(true));

    /// <summary>Replaces the held robots with the saved ones; a robot of an unknown kind is dropped.</summary>
    public override bool ImportData(JsonNode? data)
    {
        // Refused before anything is touched, so a null or non-object row leaves the current
        // inventory as it was.
        if (data is not JsonObject)
            return false;
        // Detach first: a dropped robot that is still referenced elsewhere could otherwise put
        // itself on the repair list when it dies.
        foreach (var robot in hasRobot.Values)
            robot.OnChangeState -= Robot_OnChangeState;
        hasRobot.Clear();
        // The lists are emptied but kept in the dictionary, which preserves its
        // highest-grade-first order.
        foreach (var list in hasRobotDic.Values)
            list.Clear();
        foreach (var element in data.GetJSONList("hasRobots"))
        {
            var robot = new Robot(element, BattleCamp.Player);
            if (robot.data is not null)
                AddInventory(robot);
        }
        // Each robot was restored before its state handler was attached, so the destroyed ones
        // have to be found by scanning.
        repairList.Clear();
        foreach (var list in hasRobotDic.Values)
            repairList.AddRange(list.Where(r => r.unitState == Unit.UnitState.Die));
        // From here on, a missing key keeps the value already held.
        if (data.Has("unLockRobotIDList"))
            unLockRobotIDList = data.GetIntList("unLockRobotIDList");
        if (data.Has("updateTimer"))
            updateTimer = (float)data.GetDouble("updateTimer");
        if (data.Has("newUnLockRobotIDList"))
            newUnLockRobotIDList = data.GetIntList("newUnLockRobotIDList");
        if (data.Has("buyCount"))
            buyCount = data.GetInt("buyCount");
        return true;
    }

    private JsonObject Export(bool serverForm) => new()
    {
        ["hasRobots"] = new JsonArray([.. hasRobot.Values.Select(r => (JsonNode)(serverForm ? r.ExportData(true) : r.ExportDataDic(true)))]),
        ["unLockRobotIDList"] = new JsonArray([.. unLockRobotIDList.Select(id => JsonValue.Create(id))]),
        ["updateTimer"] = serverForm ? EntityJson.Round5(updateTimer) : updateTimer,
        ["newUnLockRobotIDList"] = new JsonArray([.. newUnLockRobotIDList.Select(id => JsonValue.Create(id))]),
        ["buyCount"] = buyCount,
    };

    /// <summary>The inventory's changes, and the robots' values that may change without a mark (damage taken in battle).</summary>
    protected override string? DeviceContentStamp
    {
        get
        {
            // HashCode is seeded per process, so stamps can be compared only within one run.
            var hash = new HashCode();
            foreach (var robot in hasRobot.Values)
                hash.Add(robot.SavedStateHash());
            return ContentVersion.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + hasRobot.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + ":" + hash.ToHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    internal string? ContentStamp => DeviceContentStamp;
}
