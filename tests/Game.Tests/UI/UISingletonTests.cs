/*
 * Checks the life of a UI singleton: reading the instance creates it, hiding destroys it so that
 * the next read creates another, and quitting makes reads return null.
 */
namespace Game.Tests.UI;

public sealed class UISingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Screen : UI_Singleton<Screen>;

    [Fact]
    public void HideUI_destroys_the_instance_and_the_next_use_makes_a_new_one()
    {
        var first = Screen.Instance!;
        first.SceneObject.SetActive(false);
        first.ShowUI([]);
        Assert.True(first.SceneObject.ActiveSelf);

        first.HideUI();
        host.Step();

        Assert.False(Screen.HasInstance);
        var second = Screen.Instance!;
        Assert.NotSame(first, second);
        Assert.Same(second.Transform, second.cachedTransform);
    }

    [Fact]
    public void While_the_application_quits_there_is_no_instance()
    {
        // Creates the instance beforehand, so the null below comes from quitting and not from an
        // instance that was never made.
        _ = Screen.Instance;

        host.Quit();

        Assert.Null(Screen.Instance);
        Assert.False(UI_Singleton<Screen>.HasInstance);
    }
}
