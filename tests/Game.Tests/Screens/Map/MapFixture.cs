using System.Numerics;

namespace Game.Tests.Screens.Map;

/// <summary>A new player's battle under the main UI, with the sounds loaded so a test can tell which ones played.</summary>
public class MapFixture : BattleScreenFixture
{
    public MapFixture()
    {
        SoundManager.Reset();
        SoundBank.RegisterAll();
    }

    public MainUI Main => MainUI.Instance!;

    public StageRecord Earth => Battle.normalStageDic[0];

    /// <summary>Switches the main UI to the screen and runs its fade through.</summary>
    public T Show<T>(ScreenType type, params object[] datas) where T : MainScreen
    {
        Main.ChangeType(type, datas);
        Host.RunFor(0.8f);
        return Assert.IsType<T>(Main.currentScreen);
    }

    /// <summary>Opens the popup, lets its slide-in run and answers its content.</summary>
    public T Open<T>(UIManager.UIWindowType type, params object[] datas) where T : class
    {
        UI.SpawnUIScreen(type, true, datas);
        Host.RunFor(0.5f);
        return UI.GetWindow<T>(type)!;
    }

    /// <summary>Whether the sound started just now: a second start within the repeat delay is refused.</summary>
    public static bool Played(string sound) => SoundManager.instance!.PlaySound(sound) is null;

    public void ClearEarth(params int[] stages)
    {
        foreach (var id in stages)
            Earth.ClearStage(id);
    }

    public static Vector3 Content(WorldMap map) => map.dragTarget!.LocalPosition;
}
