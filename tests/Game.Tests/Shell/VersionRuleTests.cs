namespace Game.Tests.Shell;

public sealed class VersionRuleTests
{
    [Theory]
    [InlineData("1.2.3", "1.2.3", "1.2.0", true)]   // equal to the new version
    [InlineData("1.2.3", "1.2.4", "1.2.3", true)]   // equal to the enable version
    [InlineData("1.2.3", "1.2.4", "1.2.0", false)]  // older than both
    [InlineData("1.3.0", "1.2.9", "1.2.9", true)]   // first differing part larger
    [InlineData("1.2", "1.2.0", "1.0", false)]      // equal parts, the new version is longer
    [InlineData("1.2.0", "1.2", "1.0", true)]       // equal parts, the app version is longer
    [InlineData("1.2.0", "1.2.0.1", "1.0", false)]
    [InlineData("2.0", "10.0", "1.0", false)]       // numbers, not text
    public void Versions_compare_part_by_part(string app, string newVersion, string enable, bool goesOn) =>
        Assert.Equal(goesOn, VersionRule.MayGoOn(app, newVersion, enable));

    [Theory]
    [InlineData("1.2.x")]
    [InlineData("")]
    [InlineData("1..2")]
    [InlineData("-1.0")]
    public void A_malformed_server_version_lets_the_app_go_on(string newVersion) =>
        Assert.True(VersionRule.MayGoOn("1.0.0", newVersion, "9.9.9"));
}
