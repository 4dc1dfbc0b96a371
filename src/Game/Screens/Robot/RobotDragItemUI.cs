using System.Numerics;
using Engine;

namespace Vortane.QX;

/// <summary>The floating image of a dragged robot: its model, handed to a formation place while it previews there.</summary>
public sealed class RobotDragItemUI : UIParts
{
    public IUnitGetter? m_unit;
    public RobotModel? model;

    /// <summary>Where the drop is taken: its screen point is cast into the UI.</summary>
    public Transform? center;

    /// <summary>The model's own place under the item (carrying the model's scale).</summary>
    public Transform? modelHolder;

    private Transform Holder => modelHolder ?? Transform;

    /// <summary>Whether the model stands under the item rather than in a place's preview.</summary>
    public bool HasModel => model is not null && model.Transform.Parent == Holder;

    public void SetDragItem(IUnitGetter? unit)
    {
        m_unit = unit;
        SceneObject.SetActive(true);
        model?.Show(unit);
    }

    public override void ShowUI(object[] datas) => SceneObject.SetActive(true);

    public override void HideUI()
    {
        if (model is not null)
        {
            BringModelBack();
            model.Hide();
        }
        SceneObject.SetActive(false);
    }

    public void SetIconActive(bool isOn)
    {
        if (model is null)
            return;
        if (isOn)
        {
            BringModelBack();
            model.Show(m_unit);
        }
        else if (HasModel)
        {
            model.Hide();
        }
    }

    private void BringModelBack()
    {
        if (model is null || HasModel)
            return;
        model.Transform.SetParent(Holder);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalScale = Vector3.One;
        model.SetAlpha(1);
    }
}
