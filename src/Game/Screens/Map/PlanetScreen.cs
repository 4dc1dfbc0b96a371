/*
 * Runs the space map from selection to entry. ShowUI gathers the selectors, picks one by number
 * and centres the map on it once the base screen is shown. A press on an open selector arrives
 * through SelectChapter, which moves the selection and then goes through OnClickStart, the handler
 * the enter button also uses.
 */
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The space map: one selector per planet and per wormhole; a press on an open one enters it.</summary>
public sealed class PlanetScreen : MainScreen
{
    public List<PlanetSelecter> worldMapList { get; private set; } = [];
    public WorldMap? worldMap;
    public UIButton? startBtn;
    public List<AutoAlphaAnimte> starts { get; private set; } = [];

    private MapRecordEvents? events;

    public PlanetSelecter? selectObj { get; private set; }

    public int selectPlanet => selectObj?.planetNumber ?? -1;

    public override void ShowUI(object[] datas)
    {
        worldMapList = [.. SceneObject.GetComponentsInChildren<PlanetSelecter>(true)];
        starts = [.. SceneObject.GetComponentsInChildren<AutoAlphaAnimte>(true)];
        MapStars.Start(starts);
        // An int as first argument wins, then the planet in the battle record, then 0.
        var planet = datas is [int wanted, ..] ? wanted : VNRecord.battleRecord?.selectPlanet ?? 0;
        // Planets and wormholes both count from 0, so the first match in the list wins. No match
        // leaves selectObj null, which makes Refresh and OnClickStart do nothing.
        selectObj = worldMapList.FirstOrDefault(s => s.planetNumber == planet);
        UISound.Play("space_title");
        base.ShowUI(datas);
        if (selectObj is not null)
            worldMap?.Show(selectObj.Transform);
    }

    public override void Refresh()
    {
        if (selectObj is null)
            return;
        base.Refresh();
        if (startBtn is not null)
            startBtn.IsEnabled = selectObj.isOpen;
    }

    public void SelectChapter(PlanetSelecter select)
    {
        if (select != selectObj)
        {
            selectObj = select;
            Refresh();
        }
        OnClickStart();
    }

    public void OnClickStart()
    {
        // Presses during a screen fade are dropped.
        if (MapUI.Main is not { } main || MapUI.Windows is not { IsPlayFadeInOutScreen: false } windows || selectObj is not { isOpen: true } select)
            return;
        UISound.Button();
        windows.CloseAllPopup();
        if (select.stageType != StageType.Normal)
        {
            if (BackendManager.HasInstance)
            {
                // The popup waits for the ranking reply; a failed one opens nothing.
                BackendManager.Instance!.GetRankingInfo((ok, _) =>
                {
                    if (ok)
                        ShortcutWindows.OpenOnce(UIManager.UIWindowType.WormholePopup);
                });
            }
            return;
        }
        main.ChangeType(GoToBtn.WorldMapOf(select.planetNumber));
    }

    protected override void OnSubscribe(bool on) => (events ??= new MapRecordEvents(Refresh, true)).Set(on);
}
