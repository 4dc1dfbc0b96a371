/*
 * Checks the named-value tables TStatusDataFloat and TStatusDataLong, which keep a key list beside
 * the values. Sheet fills itself from JSON through Init, which the base constructor calls, while
 * Wealth starts empty. The tests set, read, reset and clear names and compare both the order of
 * names and the values.
 */
namespace Game.Tests.Foundation;

public class StatusDataTests
{
    private sealed class Sheet(JSONObject? data) : TStatusDataFloat(data)
    {
        public override void Init(JSONObject? data)
        {
            // With null data the loop runs over an empty dictionary, so data is not null wherever
            // the body runs.
            foreach (var (name, _) in data?.Data ?? new())
                SetData(name, data!.GetFloat(name));
        }
    }

    private sealed class Wealth() : TStatusDataLong(null)
    {
        public override void Init(JSONObject? data)
        {
        }
    }

    [Fact]
    public void Names_keep_their_first_set_order_and_the_last_value()
    {
        var sheet = new Sheet(null);

        sheet.SetData("b", 1);
        sheet.SetData("a", 2);
        sheet.SetData("b", 3);

        Assert.Equal(new[] { "b", "a" }, sheet.mKeyList);
        Assert.Equal(new[] { "b", "a" }, sheet.mDatas.Keys);
        Assert.Equal(3f, sheet.GetData("b"));
    }

    [Fact]
    public void Reading_an_unknown_name_gives_0_and_adds_nothing()
    {
        var wealth = new Wealth();
        wealth.SetData("gold", 5);

        Assert.Equal(0L, wealth.GetData("gem"));
        // The largest long would be rounded if it passed through a float or double on the way.
        wealth.SetData("gem", long.MaxValue);

        Assert.Equal(new[] { "gold", "gem" }, wealth.mKeyList);
        Assert.Equal(long.MaxValue, wealth.GetData("gem"));
    }

    [Fact]
    public void Reset_zeroes_values_and_keeps_names_while_clear_forgets_them()
    {
        var sheet = new Sheet(new JSONObject("{\"atk\":5,\"def\":2.5}"));

        sheet.ResetData();
        Assert.Equal(new[] { "atk", "def" }, sheet.mKeyList);
        Assert.All(sheet.mKeyList, name => Assert.Equal(0f, sheet.GetData(name)));

        sheet.ClearData();
        // After a clear the order starts anew, so hp now comes before atk.
        sheet.SetData("hp", 1);
        sheet.SetData("atk", 1);
        Assert.Equal(new[] { "hp", "atk" }, sheet.mDatas.Keys);
    }

    [Fact]
    public void An_absent_name_is_an_error_and_names_are_case_sensitive()
    {
        var sheet = new Sheet(null);
        sheet.SetData("Atk", 1);

        Assert.Throws<ArgumentNullException>(() => sheet.SetData(null!, 1));
        Assert.Throws<ArgumentNullException>(() => sheet.GetData(null!));
        Assert.Equal(0f, sheet.GetData("atk"));
        // Only the one successful set is counted; the reads and the failed calls leave the counter
        // alone.
        Assert.Equal(1, sheet.mChangeCnt);
    }
}
