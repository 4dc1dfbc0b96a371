using System.Numerics;
using Engine;
using Engine.Skeletal;

namespace Vortane.QX;

/// <summary>
/// The hero's model view of the gear screen: the hero's look is drawn by the scene itself, so a
/// refresh only flashes the thunder effect over it and lets go of what the old gear held.
/// </summary>
public sealed class HeroModel : Component
{
    public const string HeroAnimation = "character";

    public EquipsVisualsComponent? equipCompont;
    public SkeletonAnimation? model;
    public Transform? modelParent;
    public string? modelTemplate;

    private readonly Dictionary<ParamType, string> m_attachmentDic = new(new ParamTypeComparer());
    private int m_depth;

    public int depth => m_depth;

    public void Show(int value)
    {
        m_depth = value;
        Refresh();
    }

    public void Refresh()
    {
        ModelEffect.Play(RobotModel.ThunderEffect, HeroAnimation, SceneObject, modelParent ?? Transform, m_depth, new Vector3(0, 0.6f, 0), Vector3.One);
        ResourcesManager.UnloadUnusedAssets();
    }

    public void OnChangeAttchment(int itemType) => Refresh();

    public bool ApplyModel(bool forced) => true;

    public bool ApplyAttachment(ParamType slotType, bool forced) => true;

    public bool CompareAttachment(ParamType slotType) => m_attachmentDic.ContainsKey(slotType);

    public void Idle()
    {
    }

    public void Attack()
    {
    }

    public void OnClickModel()
    {
    }
}
