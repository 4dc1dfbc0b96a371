using Engine;

namespace Vortane.QX;

/// <summary>A shortcut to one node of the world map, shown while that node is open; its press is the node's own.</summary>
public sealed class WorldMapQuickBtn : UIParts
{
    public WorldMapStage? targetStage;
    public SceneObject? btnObj;

    public override void Refresh() => btnObj?.SetActive(targetStage is { isOpen: true });

    public void OnClickBtn() => targetStage?.OnClickObj();
}
