namespace Vortane.QX;

/// <summary>One row of a parts list: its parts in list order, empty entries after the last part.</summary>
public sealed class PartsScrollData(PartsItem?[] datas) : ListDataBase
{
    public PartsItem?[] datas { get; } = datas;
}
