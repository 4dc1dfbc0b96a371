namespace Vortane.QX;

/// <summary>One option a kit can give, drawn as a bare option.</summary>
public sealed class PartsOptionListItem : ListObjectBase
{
    public ModOptionUI? optionUI;

    public override void setLoad()
    {
        if (data is ModOptionData option)
            optionUI?.ShowUI([option]);
        else
            optionUI?.HideUI();
    }
}
